using System.CommandLine;
using Tidymart.Playtest.Art;
using Tidymart.Playtest.Bot;
using Tidymart.Playtest.Screens;

RootCommand verbs = new("Plays Tidymart without a window.")
{
    ArtVerb.Create(),
    LevelsVerb.Create(),
    ScreensVerb.Create(),
};
return verbs.Parse(args).Invoke();
