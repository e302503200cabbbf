namespace Tidymart.Game.Data.Catalogues;

/// <summary>The avatars, and after them the frames.</summary>
public sealed record ProfileSO(IReadOnlyList<ProfileItemSO> m_ItemList, int NUM_AVATAR = 10, int NUM_FRAME = 8) : ICheckedAsset
{
    public static ProfileSO Instance => Assets.Table<ProfileSO>("data/profile-items.json");

    /// <summary>The avatar of an id; the first one for an id that is not known.</summary>
    public Picture GetAvatar(string avatarId) => (Find(ProfileItemType.Avatar, avatarId) ?? m_ItemList[0]).m_Resource;

    public Picture? GetFrame(string frameId) => Find(ProfileItemType.Frame, frameId)?.m_Resource;

    /// <summary>The avatar for any index of 0 or more, going round the list.</summary>
    public Picture GetAvatar(int index) => m_ItemList[index % NUM_AVATAR].m_Resource;

    /// <summary>The frame for any index of 0 or more, going round the list.</summary>
    public Picture GetFrame(int index) => m_ItemList[NUM_AVATAR + (index % NUM_FRAME)].m_Resource;

    public IEnumerable<string> Problems()
    {
        var expected = Enumerable.Repeat(ProfileItemType.Avatar, NUM_AVATAR)
            .Concat(Enumerable.Repeat(ProfileItemType.Frame, NUM_FRAME));
        if (!m_ItemList.Select(item => item.m_Type).SequenceEqual(expected))
        {
            yield return $"{nameof(m_ItemList)}: must hold {NUM_AVATAR} avatars and then {NUM_FRAME} frames";
        }
    }

    public ProfileItemSO? Find(ProfileItemType type, string id) =>
        m_ItemList.FirstOrDefault(item => item.m_Type == type && item.m_Id == id);
}
