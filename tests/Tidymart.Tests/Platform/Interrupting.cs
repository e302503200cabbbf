namespace Tidymart.Tests.Platform;

/// <summary>
/// The tests that interrupt their thread to catch a wait (<see cref="Blocking.Never"/>) run alone: the database driver
/// keeps one lock for all the connections of the process, and another test that opens one at that moment would make a
/// step spin on it for a moment, which ends in a sleep as a wait for a held file does.
/// </summary>
[CollectionDefinition(nameof(Interrupting), DisableParallelization = true)]
public sealed class Interrupting;
