namespace Tidymart.Engine;

/// <summary>
/// The one way onto the terminal. A line is a <see cref="LogLine"/>, so that an outside text, such as a path or a name in a
/// file, reaches the terminal as it reaches the log, quoted by <see cref="Log.Quote"/>: it can neither begin a line of its own
/// nor colour one with an escape code.
/// </summary>
/// <remarks>The analyzer bans the console and text writers everywhere else.</remarks>
public sealed class Terminal(TextWriter output, TextWriter errors)
{
    /// <summary>The process's own terminal, by the writers that stand for it at this moment.</summary>
#pragma warning disable RS0030 // This is the door.
    public static Terminal Process => new(Console.Out, Console.Error);

    /// <summary>Tells what was done, on the output.</summary>
    public void Say(ref LogLine line) => output.WriteLine(line.ToStringAndClear());

    /// <summary>Tells what went wrong, on the error output.</summary>
    public void Complain(ref LogLine line) => errors.WriteLine(line.ToStringAndClear());
#pragma warning restore RS0030
}
