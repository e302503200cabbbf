/*
 * Reads the lists of banned symbols that lie beside the built tests and checks them against the
 * runtime by reflection. The lists are loaded once into static arrays, stripped to bare
 * documentation IDs such as "T:System.IO.File". One test looks for required IDs in both lists
 * together; the other two read the game's own list alone, to count the overloads of Task.Run and
 * to resolve each entry to a type or member.
 */
using System.Diagnostics;
using System.Reflection;

namespace Tidymart.Tests;

/// <summary>
/// The game's list of banned calls: it must close every way out of the fixed step and off the save's rules, and every
/// line must name a real member, since a misspelt line bans nothing.
/// </summary>
public sealed class BannedSymbolsTests
{
    /// <summary>
    /// Must stay above the next array, which spreads it: static fields are initialised in the order
    /// they are written.
    /// </summary>
    private static readonly string[] s_Entries = EntriesOf("BannedSymbols.txt");

    /// <summary>The game's own list, and the list of openers that every project of the game is built with.</summary>
    private static readonly string[] s_BannedInGame = [.. s_Entries, .. EntriesOf("BannedSymbols.Files.txt")];

    [Theory]
    [InlineData("T:System.Threading.Tasks.TaskFactory")]
    [InlineData("T:System.Threading.Tasks.TaskFactory`1")]
    [InlineData("P:System.Threading.Tasks.Task.Factory")]
    [InlineData("T:System.Threading.Tasks.Parallel")]
    [InlineData("T:System.Threading.ThreadPool")]
    [InlineData("T:System.Threading.Timer")]
    [InlineData("T:System.Threading.PeriodicTimer")]
    [InlineData("T:System.Threading.Thread")]
    [InlineData("P:System.TimeProvider.System")]
    [InlineData("P:System.Environment.TickCount")]
    [InlineData("P:System.Environment.TickCount64")]
    [InlineData("T:System.IO.File")]
    [InlineData("T:System.IO.Directory")]
    [InlineData("T:System.IO.FileStream")]
    [InlineData("T:System.IO.FileInfo")]
    [InlineData("T:System.IO.DirectoryInfo")]
    public void Game_code_can_neither_leave_the_step_nor_reach_the_disk_on_its_own(string symbol) =>
        Assert.Contains(symbol, s_BannedInGame);

    [Fact]
    public void Every_overload_of_running_work_on_the_pool_is_banned()
    {
        var overloads = typeof(Task).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Count(method => method.Name == nameof(Task.Run));
        // The open bracket ends each prefix, so the plain and the generic overloads are counted
        // and no longer method name is. An overload that a new runtime adds makes the counts
        // differ.
        var banned = s_Entries.Count(entry => entry.StartsWith("M:System.Threading.Tasks.Task.Run(", StringComparison.Ordinal)
            || entry.StartsWith("M:System.Threading.Tasks.Task.Run``1(", StringComparison.Ordinal));
        Assert.Equal(overloads, banned);
    }

    [Fact]
    public void Every_line_names_a_member_that_exists()
    {
        var unknown = s_Entries.Where(entry => !Exists(entry)).ToArray();
        Assert.Empty(unknown);
    }

    /// <summary>
    /// Blank lines and # comments are dropped, and the message after the first semicolon is cut
    /// off.
    /// </summary>
    private static string[] EntriesOf(string list) => File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, list))
        .Where(line => line.Length > 0 && !line.StartsWith('#'))
        .Select(line => line.Split(';')[0])
        .ToArray();

    /// <summary>
    /// A method is matched by name alone, without its parameters, and a kind other than T, P or M
    /// counts as unknown.
    /// </summary>
    private static bool Exists(string entry)
    {
        var (kind, name) = (entry[0], entry[2..]);
        // The parameters go first, since their type names hold dots that would mislead the search
        // for the last one.
        var parameters = name.IndexOf('(');
        var path = parameters < 0 ? name : name[..parameters];
        if (kind == 'T')
        {
            return FindType(path) is not null;
        }

        var dot = path.LastIndexOf('.');
        // "System.Threading.Tasks.Task.Run``1" gives the type "System.Threading.Tasks.Task" and
        // the member "Run", as reflection's names carry no count of type parameters.
        var member = path[(dot + 1)..].Split("``")[0];
        var members = FindType(path[..dot])
            ?.GetMember(member, BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance) ?? [];
        return kind switch
        {
            'P' => members.OfType<PropertyInfo>().Any(),
            'M' => members.OfType<MethodInfo>().Any(),
            _ => false,
        };
    }

    /// <summary>
    /// The domain lists only assemblies loaded so far, so three are named through types of theirs.
    /// </summary>
    private static Type? FindType(string name) =>
        new[] { typeof(object).Assembly, typeof(Console).Assembly, typeof(Stopwatch).Assembly }
            .Concat(AppDomain.CurrentDomain.GetAssemblies())
            .Select(assembly => assembly.GetType(name))
            .FirstOrDefault(type => type is not null);
}
