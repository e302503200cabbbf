namespace Tidymart.Game.Data.Modules;

/// <summary>Who the player is and how the profile is dressed, as saved.</summary>
public sealed class ProfileData : IHeldRecord
{
    /// <summary>The id of the avatar and of the frame that everybody starts with.</summary>
    public const string DefaultItem = "default";

    public string name = "";
    public string id = "";

    /// <summary>True until the first rename, which is free.</summary>
    public bool nameFirstEdit = true;
    public string avatar = DefaultItem;
    public string frame = DefaultItem;
    public List<string> avatarCollection = [];
    public List<string> frameCollection = [];

    /// <summary>The keys to event-bound items; only the cloud document hands them out.</summary>
    public List<string> eventKeys = [];
    public Dictionary<string, ProfileItemData> avatarDataList = [];
    public Dictionary<string, ProfileItemData> frameDataList = [];

    /// <summary>Holds the ads watched towards each item to what unlocking one can take.</summary>
    public bool Hold()
    {
        var held = false;
        foreach (var records in new[] { avatarDataList, frameDataList })
        {
            foreach (var (id, record) in records.ToList())
            {
                var kept = record;
                if (kept.Hold())
                {
                    (records[id], held) = (kept, true);
                }
            }
        }

        return held;
    }

    public string Using(ProfileItemType type) => type switch
    {
        ProfileItemType.Avatar => avatar,
        ProfileItemType.Frame => frame,
        _ => DefaultItem,
    };

    public void SetUsing(ProfileItemType type, string id)
    {
        switch (type)
        {
            case ProfileItemType.Avatar: avatar = id; break;
            case ProfileItemType.Frame: frame = id; break;
        }
    }

    public bool Owns(ProfileItemType type, string id) => ItemsOf(type).Owned.Contains(id);

    public void AddItem(ProfileItemType type, string id)
    {
        if (!Owns(type, id))
        {
            ItemsOf(type).Owned.Add(id);
        }
    }

    public ProfileItemData GetItemData(ProfileItemType type, string id) => ItemsOf(type).Records.GetValueOrDefault(id);

    public void SetItemData(ProfileItemType type, string id, ProfileItemData data) => ItemsOf(type).Records[id] = data;

    internal (List<string> Owned, Dictionary<string, ProfileItemData> Records) ItemsOf(ProfileItemType type) => type switch
    {
        ProfileItemType.Avatar => (avatarCollection, avatarDataList),
        ProfileItemType.Frame => (frameCollection, frameDataList),
        _ => ([], []),
    };
}
