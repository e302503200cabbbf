/*
 * Hands the command line to System.CommandLine, which picks one of the verbs below, runs its
 * action and returns the exit code of the process.
 */
using System.CommandLine;
using Tidymart.Playtest.Art;
using Tidymart.Playtest.Bot;
using Tidymart.Playtest.HardUse;
using Tidymart.Playtest.Saves;
using Tidymart.Playtest.Screens;
using Tidymart.Playtest.Speed;

RootCommand verbs = new("Plays Tidymart without a window.")
{
    ArtVerb.Create(),
    BenchVerb.Create(),
    BoardsBenchVerb.Create(),
    CareerVerb.Create(),
    KillVerb.Create(),
    LevelsVerb.Create(),
    MonkeyVerb.Create(),
    SaveVerb.Create(),
    ScreensVerb.Create(),
};
return verbs.Parse(args).Invoke();
