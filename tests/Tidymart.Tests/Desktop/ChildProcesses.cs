namespace Tidymart.Tests.Desktop;

/// <summary>
/// The tests that start a program of their own run alone: a process being started holds a copy of every open file until
/// it runs its program, a game's folder lock among them, which a test that restarts its game in that moment would find
/// taken by nobody's copy.
/// </summary>
[CollectionDefinition(nameof(ChildProcesses), DisableParallelization = true)]
public sealed class ChildProcesses;
