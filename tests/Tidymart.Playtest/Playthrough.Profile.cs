using Tidymart.Game.Data.Cloud;
using Tidymart.Game.Events.Profile;

namespace Tidymart.Playtest;

public sealed partial class Playthrough
{
    /// <summary>Launches the game and opens the profile by its button at home.</summary>
    public static Playthrough InProfile(GameSetup? setup = null)
    {
        var game = AtHome(setup);
        return game.OrDispose(() => game.UntilHomeReady().Tap(nameof(ProfileButton)).Until(() => game.CanTap("NameInput")));
    }

    /// <summary>Replaces the text of a field by the keyboard, and leaves the field being edited.</summary>
    public Playthrough Retype(string path, string text) =>
        Tap(path).Key(EditKey.End).Key(EditKey.Backspace, Find<TextField>(path).Text.Length).Type(text);

    /// <summary>Stores the cloud document of another player.</summary>
    public Playthrough AddRival(string name, int stars, string country = "us", string avatar = "", string frame = "") =>
        Await((Task)Platform.Cloud.MergeAsync(CloudFields.Collection, $"rival-{stars}", new Dictionary<string, object>
        {
            [CloudFields.Name] = name,
            [CloudFields.StarAchievement] = stars,
            [CloudFields.Country] = country,
            [CloudFields.UsingProfile] = new[] { avatar, frame },
        }));
}
