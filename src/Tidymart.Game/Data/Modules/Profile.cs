using Tidymart.Game.Data.Cloud;

namespace Tidymart.Game.Data.Modules;

/// <summary>The module of the player's name, id, avatar and frame.</summary>
public sealed class Profile : BaseModule<ProfileData>
{
    private const int NameNumberLimit = 99;

    private static readonly string[] s_NameSeed =
    [
        "Dog", "Cat", "Elephant", "Lion", "Tiger", "Bear", "Wolf", "Fox", "Deer", "Rabbit", "Horse", "Sheep", "Goat", "Cow",
        "Pig", "Chicken", "Duck", "Turkey", "Goose", "Peacock", "Dolphin", "Whale", "Shark", "Octopus", "Penguin", "Eagle",
        "Hawk", "Parrot", "Frog", "Turtle", "Snake", "Crocodile", "Alligator", "Giraffe", "Zebra", "Kangaroo", "Panda",
        "Monkey", "Owl", "Bat", "Squirrel", "Raccoon", "Lemur", "Koala", "Camel", "Llama", "Beaver", "Mole", "Antelope",
        "Porcupine", "Cheetah", "Hippopotamus", "Rhinoceros", "Sloth", "Chameleon", "Iguana", "Lobster", "Crab", "Starfish",
        "Jellyfish", "Seahorse", "Clam", "Mussel", "Shrimp", "Oyster", "Squid", "Cuttlefish", "Coral", "Anemone",
        "Sea Urchin", "Barracuda", "Mackerel", "Salmon", "Trout", "Bass", "Pike", "Catfish", "Carp", "Eel", "Sea Cucumber",
        "Starling", "Swallow", "Finch", "Canary", "Hummingbird", "Woodpecker", "Pigeon", "Dove", "Vulture", "Falcon",
        "Heron", "Stork", "Crane", "Pelican", "Swan", "Magpie", "Kingfisher", "Cormorant", "Kite", "Crown",
    ];

    public override void Initialize(string key, ProfileData defaultData)
    {
        base.Initialize(key, defaultData);
        var data = GetData();
        if (data.name.Length == 0)
        {
            data.name = $"{Rng.Pick(s_NameSeed)}{Rng.Range(0, NameNumberLimit):00}";

            // A made-up name is not a change of the player's, and must not win over a cloud document.
            UnsentChanges.Current.Remember(CloudFields.Name, data.name);
        }

        WriteData(upload: true);
    }

    protected override Dictionary<string, object> FieldsOf(ProfileData data) => new()
    {
        [CloudFields.Name] = data.name,
        [CloudFields.Id] = data.id,
        [CloudFields.NameFirstEdit] = data.nameFirstEdit,
        [CloudFields.Avatar] = data.avatarCollection.ToArray(),
        [CloudFields.Frame] = data.frameCollection.ToArray(),
        [CloudFields.UsingProfile] = new[] { data.avatar, data.frame },
    };
}
