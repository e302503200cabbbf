/*
 * Animates on the map what the manager has recorded. PlayPendingShow picks one show by the pending
 * flags and hands a round its counts. A win and a loss both run through PlayRound, which breaks
 * the island, moves the avatars and then recounts the sign; they differ in how the player moves
 * and what follows. m_CurProgress is the index of the island where the avatars stand and
 * m_OtherAvatars the rivals still in the picture; a round moves the first on and trims the second.
 */
using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Features.TreasureHunt;

// What the map plays: the gathering, a won round or a lost one. The record has been changed already.
public sealed partial class TreasureHuntUI
{
    private const float ISLAND_COLLAPSE_TIME = 0.25f;
    private const float StaggerSeconds = 0.02f;
    private const float IslandAppearSeconds = 0.3f;
    private const float QuakeSeconds = 0.5f;
    private const float FirstQuakeSeconds = 1;
    private const float GatherSeconds = 0.7f;
    private const float GatheredSeconds = 0.9f;
    private const float RecountSeconds = 0.2f;
    private const float CongratulationDelaySeconds = 2;
    private const float LoseInfoDelaySeconds = 0.5f;

    /// <summary>The show that is due or under way, which closing the map calls off.</summary>
    private Tween? m_Show;

    /// <summary>Opens the map for a player who has just joined, with only the starting island in the light.</summary>
    public void ShowAnimJoin()
    {
        ResetBeforeAvatarAppear();
        (m_JoiningVeil.Active, m_Islands[0].Order) = (true, 1);
        // Opens last, when the avatars are reset and the veil is up, so that neither is seen
        // changing.
        OnOpen();
    }

    public void OnJoined()
    {
        // The player comes first, without delay, and the rivals follow 0.02 seconds apart.
        foreach (var (i, avatar) in m_OtherAvatars.Prepend(m_MyAvatar).Index())
        {
            avatar.RunEffectAppear(i * StaggerSeconds);
        }

        m_Show = new Sequence(this)
            .Append(this.CountFrom(0, TreasureHuntConst.NUM_PLAYER, GatherSeconds, ShowGathered))
            .Pause(GatheredSeconds)
            .Append(m_JoiningVeil.FadeTo(0, Transitions.OpenSeconds))
            .Then(OnShowAnimJoinDone)
            .RealTime();

        void ShowGathered(int players) => m_JoiningText.Text = GetCurrentPlayerStr(players);
    }

    public void OnWin(int numDrop, int totalPlayer)
    {
        // With 9 rivals shown, and 30 of 100 players dropped, 10 * 70 / 100 gives 7 avatars that
        // pass. The player is one of them, so 6 rivals jump.
        var passed = Passing(numDrop, totalPlayer);
        var round = PlayRound(passed, rivalsPassing: passed - 1, (_, to) => m_MyAvatar.JumpToIslandAbsolutely(to));
        if (Data.state == TreasureHuntState.COMPLETE)
        {
            // Added behind the round's last step, so the 2 seconds run from the start of the
            // recount.
            round.Pause(CongratulationDelaySeconds).Call(ShowCongratulation);
        }
    }

    public void OnLose(int numDrop, int totalPlayer)
    {
        var passed = Passing(numDrop, totalPlayer);
        // Here the player falls, so all those passing are rivals. With 7 passing, the player drops
        // after 0.25 + 7 * 0.02 = 0.39 seconds, just ahead of the first falling rival at 0.41.
        PlayRound(passed, rivalsPassing: passed, (from, _) => Drop(m_MyAvatar, from, CollapseDelay(passed)))
            .Pause(LoseInfoDelaySeconds)
            .Call(ShowLoseInfo);
    }

    /// <summary>Hands over to the congratulation, which ends the hunt's turn in the map's place.</summary>
    public void ShowCongratulation()
    {
        // isShowing stays set until the congratulation has closed, so the turn goes on after the
        // map is gone. OnCloseUI acts only on LOSE, so a hunt in COMPLETE keeps its prize to
        // claim.
        m_Hunt.ShowCongratulationPopup();
        m_Hunt.OnCloseUI();
        base.OnClose();
    }

    public void CollapseIsland(Island island, float delay) => Wait.Call(delay, () =>
    {
        island.OnBreak();
        AudioManager.Instance.Play(AudioEnum.SkyIslandFall);
    }).RealTime();

    public void ClearAvatarList()
    {
        m_OtherAvatars.ForEach(avatar => avatar.Destroy());
        m_OtherAvatars.Clear();
    }

    private static float CollapseDelay(int avatarsBefore) => ISLAND_COLLAPSE_TIME + (avatarsBefore * StaggerSeconds);

    private static void Drop(Avatar avatar, Island from, float delay)
    {
        if (from is StartingIsland)
        {
            avatar.JumpOutLeft(delay, from);
        }
        else
        {
            avatar.JumpOut(delay, from);
        }
    }

    private void ResetBeforeAppear() => m_Islands.ForEach(island => island.Scaled(0));

    private void ResetBeforeAvatarAppear()
    {
        m_MyAvatar.ResetBeforeAppear();
        m_OtherAvatars.ForEach(avatar => avatar.ResetBeforeAppear());
    }

    private void RunIslandAppear()
    {
        foreach (var (i, island) in m_Islands.Index())
        {
            island.ScaleTo(1, IslandAppearSeconds).Eased(Ease.OutBack).After(i * StaggerSeconds).RealTime();
        }
    }

    private void OnShowAnimJoinDone()
    {
        Log.Info($"OnShowAnimJoinDone");
        (m_JoiningVeil.Active, m_Islands[0].Order) = (false, 0);
    }

    private void PlayPendingShow()
    {
        if (HasWinToShow)
        {
            OnWin(Data.lastDropPlayer, Data.PreviousRoundUserAmount);
        }
        else if (HasLossToShow)
        {
            OnLose(Data.lastDropPlayer, Data.PreviousRoundUserAmount);
        }
        else if (m_Hunt.isJoining)
        {
            OnJoined();
        }

        // Cleared together, whichever show was played, so that opening the map again does not
        // repeat it.
        m_Hunt.isWinning = m_Hunt.isLosing = m_Hunt.isJoining = false;
    }

    private void OnCheat()
    {
        // The last island has none after it: at progress 7 PlayRound would read index 8 of eight
        // islands. A show still playing would change the progress and the rivals under a second
        // one.
        if (m_Show is not { IsPlaying: true } && m_CurProgress < TreasureHuntConst.REQUIRED)
        {
            OnWin(30, TreasureHuntConst.NUM_PLAYER);
        }
    }

    /// <summary>How many of the avatars shown, the player's included, stand for the players who stay in.</summary>
    private int Passing(int numDrop, int totalPlayer) =>
        (m_OtherAvatars.Count + 1) * (totalPlayer - numDrop) / Math.Max(totalPlayer, 1);

    /// <summary>Breaks the island and sends everybody on or down. The result ends as the standing is updated.</summary>
    private Sequence PlayRound(int passed, int rivalsPassing, Action<Island, Island> movePlayer)
    {
        // Both islands are taken now, since the call below raises m_CurProgress once the quake is
        // over.
        var (from, to) = (m_Islands[m_CurProgress], m_Islands[m_CurProgress + 1]);
        CollapseIsland(from, delay: 0);
        var round = new Sequence(this)
            .Pause(m_CurProgress == 0 ? FirstQuakeSeconds : QuakeSeconds)
            .Call(() =>
            {
                m_CurProgress++;
                movePlayer(from, to);
                MoveRivals(from, to, Math.Clamp(rivalsPassing, 0, m_OtherAvatars.Count));
            })
            .Pause(CollapseDelay(passed))
            .Call(RefreshInfo);
        m_Show = round.RealTime();
        return round;
    }

    private void MoveRivals(Island from, Island to, int passing)
    {
        foreach (var (i, avatar) in m_OtherAvatars.Index())
        {
            if (i < passing)
            {
                avatar.JumpToIsland((i + 1) * StaggerSeconds, to);
            }
            else
            {
                Drop(avatar, from, CollapseDelay(i + 1));
            }
        }

        // Those who fell leave the list only after the loop, since a list may not change while it
        // is enumerated; the next round then counts just the rivals who passed. The clamp in
        // PlayRound keeps the range valid, as when no avatar passes a win and rivalsPassing is -1.
        m_OtherAvatars.RemoveRange(passing, m_OtherAvatars.Count - passing);
    }

    /// <summary>
    /// Counts from the players before the round down to those left, such as from 70 + 30 = 100 to
    /// 70, while the levels show their new value from the first step.
    /// </summary>
    private void RefreshInfo() => this
        .CountFrom(Data.PreviousRoundUserAmount, Data.numPlayerLeft, RecountSeconds, left => ShowStanding(left, Data.curProgress))
        .RealTime();
}
