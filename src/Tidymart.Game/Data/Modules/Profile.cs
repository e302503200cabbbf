using System.Globalization;
using Tidymart.Game.Data.Cloud;

namespace Tidymart.Game.Data.Modules;

/// <summary>The module of the player's name, id, avatar and frame.</summary>
public sealed class Profile : BaseModule<ProfileData>
{
    /// <summary>The fewest UTF-16 characters of a name that the player types.</summary>
    public const int MinNameLength = 6;

    /// <summary>The most characters of a name, as the player sees them.</summary>
    public const int MaxNameLength = 20;

    private const int NameNumberLimit = 99;

    // One character as the player sees it can join several emoji, but no more than this many UTF-16 characters.
    private const int MostUnitsPerCharacter = 20;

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

    /// <summary>Whether the player can give themselves this name: long enough, not too long, and all on one line.</summary>
    public static bool IsTypeableName(string name) =>
        name.Length >= MinNameLength
        && name.Length <= MaxNameLength * MostUnitsPerCharacter
        && new StringInfo(name).LengthInTextElements <= MaxNameLength
        && !name.Any(char.IsControl);

    /// <summary>Whether the game can have saved this name: one that the player typed, or one made up for them.</summary>
    public static bool IsName(string name) => IsTypeableName(name) || IsMadeUpName(name);

    private static bool IsMadeUpName(string name) =>
        name is [.. var seed, var tens, var ones] && char.IsAsciiDigit(tens) && char.IsAsciiDigit(ones)
        && s_NameSeed.Contains(seed);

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
