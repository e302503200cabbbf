/*
 * Supplies the names and looks that make bots pass for players. A bot entering a race draws a name
 * and two indexes, which its record saves; the pictures are looked up from those indexes whenever
 * its preview is built. Reordering a picture list therefore changes the look of bots already
 * saved.
 */
namespace Tidymart.Game.Events;

/// <summary>The names and looks of the simulated opponents.</summary>
public sealed record GameEventBotProfile(
    Picture defaultAvatar,
    IReadOnlyList<Picture> listAvatars,
    Picture defaultFrame,
    IReadOnlyList<Picture> listFrames)
{
    /// <summary>
    /// The limit handed to the random draw; the format pads the number to four digits, so 7 gives a
    /// name like BraveDog0007.
    /// </summary>
    private const int NameNumbers = 9999;

    /// <summary>
    /// Names are saved as finished text, so editing these words affects only bots that enter later.
    /// </summary>
    private static readonly string[] s_NameSeed_1 =
    [
        "Brave", "Fierce", "Gentle", "Playful", "Loyal", "Wild", "Majestic", "Cunning", "Curious", "Fast",
        "Slow", "Small", "Large", "Strong", "Friendly", "Aggressive", "Quiet", "Loud", "Smart", "Silly",
        "Graceful", "Colorful", "Rare", "Dangerous", "Calm", "Shy", "Bold", "Wise", "Powerful", "Mysterious",
        "Swift", "Agile", "Stealthy", "Lazy", "Fearless", "Energetic", "Patient", "Hungry", "Furry", "Hairless",
        "Bright", "Nocturnal", "Social", "Protective", "Loyal", "Nimble", "Adventurous", "Inquisitive", "Elegant",
    ];

    private static readonly string[] s_NameSeed_2 =
    [
        "Dog", "Cat", "Elephant", "Lion", "Tiger", "Bear", "Wolf", "Fox", "Deer", "Rabbit",
        "Horse", "Sheep", "Goat", "Cow", "Pig", "Chicken", "Duck", "Turkey", "Goose", "Peacock",
        "Dolphin", "Whale", "Shark", "Octopus", "Penguin", "Eagle", "Hawk", "Parrot", "Frog", "Turtle",
        "Snake", "Crocodile", "Alligator", "Giraffe", "Zebra", "Kangaroo", "Panda", "Monkey", "Owl", "Bat",
        "Squirrel", "Raccoon", "Lemur", "Koala", "Camel", "Llama", "Beaver", "Mole", "Antelope", "Porcupine",
    ];

    public static GameEventBotProfile Instance => GameEventsSO.Instance.botProfileSO;

    /// <summary>Two words and four digits. Two bots may draw the same name.</summary>
    public static string RandomName() => $"{Rng.Pick(s_NameSeed_1)}{Rng.Pick(s_NameSeed_2)}{Rng.Range(0, NameNumbers):0000}";

    /// <summary>
    /// Returns an index rather than a picture, because the bot's record stores numbers.
    /// </summary>
    public int RandomAvatar() => Rng.Range(0, listAvatars.Count);

    public int RandomFrame() => Rng.Range(0, listFrames.Count);

    /// <summary>
    /// With five avatars, 0 to 4 pick from the list and 5 gets the default. The record's Hold only
    /// raises negative indexes to 0, so one left beyond a shortened list is caught here.
    /// </summary>
    public Picture GetAvatar(int index) => index >= 0 && index < listAvatars.Count ? listAvatars[index] : defaultAvatar;

    public Picture GetFrame(int index) => index >= 0 && index < listFrames.Count ? listFrames[index] : defaultFrame;
}
