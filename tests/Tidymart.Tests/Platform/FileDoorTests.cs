/*
 * Checks the ban list in BannedSymbols.Files.txt, and the compiled game against it. The list is
 * read once into s_Entries; two tests look for expected ids in it, and the others turn its entries
 * into reflection members through Banned, which finds the type with FindType and compares ids
 * built by DocumentationId and Id. The last test searches the calls of the methods in s_Code for
 * those members, leaving out s_Doors. An entry that resolves to nothing would match no call there,
 * so another test requires each to resolve.
 */
using System.Reflection;
using Tidymart.Desktop;
using Tidymart.Game;
using Tidymart.Platform.Files;

namespace Tidymart.Tests.Platform;

/// <summary>
/// Only the doors open files: the build bans every opener in the game's code outside them, and no method of the built game
/// calls one elsewhere, whichever project it was added to.
/// </summary>
public sealed class FileDoorTests
{
    /// <summary>The door of every file outside the game's assets, the SQLite plumbing behind it, and the assets'.</summary>
    private static readonly Type[] s_Doors = [typeof(DataFile), typeof(SqliteFile), typeof(Assets)];

    private static readonly Assembly[] s_Code =
        [typeof(Assets).Assembly, typeof(DataFile).Assembly, typeof(RunningGame).Assembly, typeof(Launcher).Assembly];

    /// <summary>
    /// Keeps what stands before the first semicolon, so "T:System.IO.File;reason" becomes
    /// "T:System.IO.File"; the tests compare these ids exactly.
    /// </summary>
    private static readonly string[] s_Entries = File
        .ReadAllLines(Path.Combine(AppContext.BaseDirectory, "BannedSymbols.Files.txt"))
        .Where(line => line.Length > 0 && !line.StartsWith('#'))
        .Select(line => line.Split(';')[0])
        .ToArray();

    [Theory]
    [InlineData("T:System.IO.File")]
    [InlineData("T:System.IO.FileStream")]
    [InlineData("T:System.IO.FileInfo")]
    [InlineData("M:Microsoft.Data.Sqlite.SqliteConnection.#ctor(System.String)")]
    [InlineData("T:Serilog.FileLoggerConfigurationExtensions")]
    [InlineData("M:SkiaSharp.SKTypeface.FromFile(System.String,System.Int32)")]
    public void The_openers_are_banned(string symbol) => Assert.Contains(symbol, s_Entries);

    [Fact]
    public void Every_reader_and_writer_made_from_a_path_is_banned()
    {
        // Index 0 exists because the public constructors of both types take at least one
        // parameter.
        var byPath = new[] { typeof(StreamReader), typeof(StreamWriter) }
            .SelectMany(type => type.GetConstructors())
            .Where(constructor => constructor.GetParameters()[0].ParameterType == typeof(string))
            .Select(DocumentationId);
        Assert.All(byPath, id => Assert.Contains(id, s_Entries));
    }

    [Fact]
    public void Every_line_names_a_member_that_exists()
    {
        var unknown = s_Entries.Where(entry => !Banned(entry).Any()).ToArray();
        Assert.Empty(unknown);
    }

    [Fact]
    public void Nothing_but_the_doors_calls_an_opener()
    {
        // Resolved once, before the scan, since each lookup walks many assemblies.
        var banned = s_Entries.SelectMany(Banned).ToList();
        var callers = MethodCode.MethodsOf(s_Code)
            .Where(site => !s_Doors.Contains(site.Site))
            .SelectMany(site => MethodCode.Called(site.Method)
                .Where(member => banned.Any(ban => IsBy(member, ban)))
                .Select(member => $"{site.Method.DeclaringType}.{site.Method.Name} calls {member.DeclaringType}.{member.Name}"))
            .Distinct()
            .Order()
            .ToList();
        Assert.True(callers.Count == 0, string.Join(Environment.NewLine, callers));
    }

    /// <summary>Whether the member is the banned one, or belongs to a banned type.</summary>
    private static bool IsBy(MemberInfo member, MemberInfo ban) => ban is Type type
        ? member.DeclaringType is { } owner && (owner.IsGenericType ? owner.GetGenericTypeDefinition() : owner) == type
        : member.HasSameMetadataDefinitionAs(ban);

    /// <summary>The members that an entry of the list bans: none when it is misspelt.</summary>
    private static IEnumerable<MemberInfo> Banned(string entry)
    {
        var (kind, id) = (entry[0], entry[2..]);
        if (kind == 'T')
        {
            return FindType(id) is { } type ? [type] : [];
        }

        // The parameter list goes first because its type names contain dots too:
        // "SkiaSharp.SKTypeface.FromFile(System.String,System.Int32)" is cut to
        // "SkiaSharp.SKTypeface.FromFile", whose last dot then ends the owner,
        // "SkiaSharp.SKTypeface".
        var path = id.Split('(')[0];
        var owner = FindType(path[..path.LastIndexOf('.')]);
        // A method must match by its whole id, so one overload can be banned without the others. A
        // property yields its accessors, as those are what compiled code calls. An unknown owner
        // or kind yields nothing.
        return kind switch
        {
            'M' => (owner?.GetMethods().Cast<MethodBase>().Concat(owner.GetConstructors()) ?? [])
                .Where(method => DocumentationId(method) == entry),
            'P' => owner?.GetProperties().Where(property => $"P:{Id(owner)}.{property.Name}" == entry)
                .SelectMany(property => property.GetAccessors()) ?? [],
            _ => [],
        };
    }

    /// <summary>
    /// Looks in each assembly and then in its direct references, going no deeper, and stops at the
    /// first match. The name must be in reflection's form, as Assembly.GetType expects.
    /// </summary>
    private static Type? FindType(string name) => s_Code
        .Append(typeof(FileDoorTests).Assembly)
        .SelectMany(assembly => assembly.GetReferencedAssemblies().Select(Assembly.Load).Prepend(assembly))
        .Select(assembly => assembly.GetType(name))
        .FirstOrDefault(type => type is not null);

    /// <summary>The name by which the list writes a method, as documentation comments do.</summary>
    private static string DocumentationId(MethodBase method)
    {
        var generic = method.IsGenericMethod ? $"``{method.GetGenericArguments().Length}" : "";
        var name = method is ConstructorInfo ? "#ctor" : method.Name + generic;
        var parameters = method.GetParameters().Select(parameter => Id(parameter.ParameterType)).ToList();
        // A method without parameters gets no parentheses, as in "M:System.IO.Stream.Close".
        return $"M:{Id(method.DeclaringType!)}.{name}" + (parameters.Count > 0 ? $"({string.Join(',', parameters)})" : "");
    }

    /// <summary>
    /// Peels a type from the outside in: List&lt;string&gt;[] goes through the array arm, then the
    /// generic one, giving "System.Collections.Generic.List{System.String}[]". Type parameters are
    /// written by position, since their FullName is null, and must be caught before the last arm.
    /// </summary>
    private static string Id(Type type) => type switch
    {
        { IsByRef: true } => Id(type.GetElementType()!) + "@",
        { IsArray: true } => Id(type.GetElementType()!) + "[]",
        { IsGenericMethodParameter: true } => $"``{type.GenericParameterPosition}",
        { IsGenericTypeParameter: true } => $"`{type.GenericParameterPosition}",
        { IsConstructedGenericType: true } =>
            $"{Id(type.GetGenericTypeDefinition()).Split('`')[0]}{{{string.Join(',', type.GetGenericArguments().Select(Id))}}}",
        _ => type.FullName!.Replace('+', '.'),
    };
}
