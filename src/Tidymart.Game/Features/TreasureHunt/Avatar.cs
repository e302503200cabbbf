using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Features.TreasureHunt;

/// <summary>A player of the hunt, who pops up, jumps from island to island and falls, all on real time.</summary>
public sealed class Avatar : Node
{
    private const float Side = 124;
    private const float JUMP_TIME = 0.5f;
    private const float FadeDelaySeconds = 0.35f;
    private const float FadeSeconds = 0.15f;
    private const float FallDepth = 50;

    /// <summary>The part that is lifted during a jump.</summary>
    private readonly Portrait m_Container = new(Side);

    /// <summary>The layer in which avatars move between islands; the islands' places are reckoned in it too.</summary>
    public Node? TmpContainer { get; init; }

    /// <summary>The simulated player of a number, counted from 1.</summary>
    public static Avatar OfRival(int number, Node? tmpContainer = null) =>
        new Avatar { TmpContainer = tmpContainer }.LoadAvatar(TreasureHuntMgr.Instance.Data.RANDON_AVATAR_SEED * number);

    public static Avatar OfPlayer(Node? tmpContainer = null) => new Avatar { TmpContainer = tmpContainer, Name = "MyAvatar" }
        .LoadAvatar(Player.Profile.Using(ProfileItemType.Avatar), Player.Profile.Using(ProfileItemType.Frame));

    /// <summary>A place in the crowd, from the front of an island's middle.</summary>
    public static Vector2 DrawPlace(int halfWidth = 80) => new(Rng.Range(-halfWidth, halfWidth), Rng.Range(0, 80));

    public Avatar LoadAvatar(int seed)
    {
        m_Container.Show(ProfileSO.Instance.GetAvatar(seed), ProfileSO.Instance.GetFrame(seed));
        return this;
    }

    public Avatar LoadAvatar(string avatarId, string frameId)
    {
        (m_Container.Avatar, m_Container.Frame) = (ProfileSO.Instance.GetAvatar(avatarId), ProfileSO.Instance.GetFrame(frameId));
        return this;
    }

    public void ResetBeforeAppear() => m_Container.Scale = Vector2.Zero;

    public void RunEffectAppear(float delayTime)
    {
        ResetBeforeAppear();
        AudioManager.Instance.Play(AudioEnum.SkyIslandAvatarAppear);
        new Sequence(this)
            .Append(m_Container.ScaleTo(1.1f, 0.2f))
            .Append(m_Container.ScaleTo(new Vector2(1.2f, 0.6f), 0.1f))
            .Append(m_Container.ScaleTo(1.05f, 0.1f))
            .Append(m_Container.ScaleTo(1, 0.1f))
            .After(delayTime)
            .RealTime();
    }

    /// <summary>Jumps to some place on an island, behind those who are there already.</summary>
    public void JumpToIsland(float delayTime, Island island) => Later(delayTime, () =>
    {
        AudioManager.Instance.Play(AudioEnum.SkyIslandLanding);
        JumpOnto(island, DrawPlace()).Then(() => SiblingIndex = 0);
    });

    /// <summary>Jumps to the very middle of an island.</summary>
    public void JumpToIslandAbsolutely(Island island) => JumpOnto(island, Vector2.Zero);

    /// <summary>Falls off the nearer side of an island.</summary>
    public void JumpOut(float delayTime, Island from)
    {
        Log.Info($"Avatar JumpOut");
        Later(delayTime, () => Fall(from, side: Position.X > from.Position.X ? 1 : -1));
    }

    public void JumpOutLeft(float delayTime, Island from) => Later(delayTime, () =>
    {
        Fall(from, side: -1);
        AudioManager.Instance.Play(AudioEnum.Spin);
    });

    public Tween JumpToPosition(Vector2 pos, float high)
    {
        SetParent(TmpContainer);
        return new Sequence(this)
            .Append(m_Container.SlideYTo(high, JUMP_TIME / 2).Eased(Ease.OutQuad))
            .Append(m_Container.SlideYTo(0, JUMP_TIME / 2).Eased(Ease.InQuad))
            .Insert(0, this.SlideTo(pos, JUMP_TIME).Eased(Ease.Linear))
            .RealTime();
    }

    protected override Node Layout() => m_Container;

    private void Later(float seconds, Action action) => Wait.Call(seconds, action).RealTime();

    private Tween JumpOnto(Island island, Vector2 place) =>
        JumpToPosition(island.Offset + place, Rng.Range(100, 150)).Then(() => SetParent(island.GetAvatarContainerBone()));

    private void Fall(Island from, int side)
    {
        SetParent(TmpContainer);
        var depth = from is StartingIsland ? 0 : FallDepth;
        JumpToPosition(new Vector2(from.Offset.X + (side * Rng.Range(200, 220)), Offset.Y - depth), Rng.Range(70, 120));
        this.FadeTo(0, FadeSeconds).After(FadeDelaySeconds).RealTime();
    }
}
