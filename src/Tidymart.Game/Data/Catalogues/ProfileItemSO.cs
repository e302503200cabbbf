namespace Tidymart.Game.Data.Catalogues;

/// <summary>An avatar or a frame, and what unlocks it: coins, rewarded ads, or the key of an event.</summary>
public sealed record ProfileItemSO(
    Picture m_Resource,
    ProfileItemType m_Type,
    string m_Id,
    int m_CoinRequired = 0,
    int m_AdsRequired = 0,
    string m_EventKeyRequired = ProfileItemSO.NoEventKey)
{
    public const string NoEventKey = "xxx";
}
