using Tidymart.Game.Board;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Levels;
using Tidymart.Game.Levels.Scoring;
using Tidymart.Game.Levels.Skills;
using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Flow.Purchase;

/// <summary>Sells one booster or skill, for coins or for an ad. A level stands still while it is open.</summary>
public sealed partial class ResourcePurchasePanel : BasePopUp
{
    private GameHandle? m_PausedGame;

    /// <summary>What is for sale.</summary>
    public ItemInShop Type
    {
        get;
        set
        {
            field = value;
            if (ResourceSO.Instance.Find(value) is { } entry)
            {
                m_Dialog.Title = value.AsSkill() is null ? "Booster" : "Skill";
                (m_Icon.Picture, m_Name.Text, m_Description.Text) = (entry.m_Icon, entry.m_Name, entry.m_Description);
                m_CoinButton.Price = entry.m_Price;
            }
        }
    }

    private string AdPlacement => Type switch
    {
        ItemInShop.HammerBooster => "booster_hammer",
        ItemInShop.BonusBooster => "booster_bonus",

        // The ad reports have always known the clock by the bare prefix.
        ItemInShop.ClockBooster => "booster_",
        ItemInShop.Hint => "skill_hint",
        ItemInShop.TimeStop => "skill_timeStop",
        ItemInShop.Shuffle => "skill_shuffle",
        ItemInShop.Transform => "skill_transform",
        _ => "",
    };

    public override void OnOpen()
    {
        ControllerManager.HoldTouchDuring(this);
        if (Level.InstanceOrNull?.GameHandle is { State: GameState.Play } game)
        {
            (m_PausedGame, game.State) = (game, GameState.Pause);
        }

        base.OnOpen();
    }

    public override void OnCloseDone()
    {
        // Only its own pause is undone: a level that has not begun, or is over, stays as it is.
        if (m_PausedGame is { State: GameState.Pause })
        {
            m_PausedGame.State = GameState.Play;
        }

        base.OnCloseDone();
    }

    /// <summary>
    /// A last match that was still clearing wins the level under the panel, which must not outlast the skill bar.
    /// </summary>
    protected override void OnUpdate()
    {
        if (Interactable && m_PausedGame is { IsOver: true })
        {
            OnClose();
        }
    }

    private void OnAdPurchase() => RewardedAd.Show(this, AdPlacement, OnGetResource);

    private void OnGetResource()
    {
        if (Type.AsBooster() is { } booster)
        {
            Player.Boosters.Add(booster, 1);
        }
        else if (Type.AsSkill() is { } skill)
        {
            SkillManager.Instance.OnGetSkill(skill, 1);
        }

        Player.Module<BoosterData>().WriteData(upload: true);
        AudioManager.Instance.Play(AudioEnum.ReceivedItem);
        OnClose();
    }
}
