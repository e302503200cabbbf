namespace Tidymart.Game.Core;

/// <summary>The events that carry one to three arguments of any type.</summary>
public enum GeneralEventName
{
    BuyAnItem,
    CallSkill,
    ConstructLevel,
    PlayGame,
    EndGame,
    AddTime,
    Down,
    Drag,
    Up,
    ChangeUIState,
    LockInput,
    ClaimWood,
    NewHighScore,
    FinishWood,
    CallReloadResourceUI,
    UseTicket,
    DoQuest,
    CallItemFly,
    Retry,
    ShowTutorial,
    HideTutorial,
    BuyAnOfferPack,
    ShowABundle,
    RestoreProduct,
}
