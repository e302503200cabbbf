/*
 * Runs one screen method and gathers its pictures and problems. Run creates a fresh ScreenSet,
 * hands itself over as its Tour and calls the method; pictures come back through Shoot and Keep,
 * which both register their name in Enter before saving. Name, PictureCount and Problems are what
 * the verb reads afterwards. No state is shared between tours except what the game itself holds.
 */
using System.Reflection;
using System.Text.Json;
using SkiaSharp;

namespace Tidymart.Playtest.Screens;

/// <summary>One run of one method of a <see cref="ScreenSet"/>, and what came of it.</summary>
internal sealed class Tour(MethodInfo method, string folder, string language, int width)
{
    private const string SetSuffix = "Screens";

    private readonly HashSet<string> m_Pictures = [];
    private readonly List<string> m_Problems = [];

    /// <summary>
    /// ShopScreens.GivenUp loses "Screens", becomes "ShopGivenUp" and ends as "shop-given-up",
    /// which also begins the names of its picture files.
    /// </summary>
    public string Name { get; } =
        JsonNamingPolicy.KebabCaseLower.ConvertName(method.DeclaringType!.Name.Replace(SetSuffix, "") + method.Name);

    public int PictureCount => m_Pictures.Count;

    public IReadOnlyList<string> Problems => m_Problems;

    /// <summary>
    /// DeclaredOnly leaves out what a set inherits, such as ToString. A public instance method
    /// declared in a set is therefore a tour, and helpers there must not be public.
    /// </summary>
    public static IEnumerable<MethodInfo> FindMethods() => typeof(ScreenSet).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(ScreenSet)) && !type.IsAbstract)
        .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly));

    public void Run()
    {
        try
        {
            var set = (ScreenSet)Activator.CreateInstance(method.DeclaringType!)!;
            set.Tour = this;
            // A delegate lets an exception through as it was thrown, where Invoke would wrap it. A
            // method that takes parameters or returns a value does not fit Action and ends up as a
            // problem below.
            method.CreateDelegate<Action>(set)();
        }
        catch (Exception exception)
        {
            m_Problems.Add($"{Name}: {exception}");
        }

        // A tour that failed has its problem already, so only one that ended quietly without a
        // picture is reported here.
        if (m_Pictures.Count + m_Problems.Count == 0)
        {
            m_Problems.Add($"{Name}: no picture was taken");
        }
    }

    public void Shoot(Playthrough game, string? look, bool isGuided)
    {
        var name = Enter(look);
        // The game may be played in one language and pictured in another. The default choice keeps
        // the language of the game; another is set for both the picture and the check, and the
        // played one is put back so that later steps still find the texts they wait for.
        var played = game.Read(() => Strings.Language);
        Strings.Language = language == Strings.DefaultLanguage ? played : language;
        game.SavePng(FileOf(name), width);
        m_Problems.AddRange(ScreenCheck.FindProblems(game, isGuided).Select(problem => $"{name}: {problem}"));
        Strings.Language = played;
    }

    public void Keep(SKImage picture, string look) => picture.SavePng(FileOf(Enter(look)));

    private string FileOf(string name) => Path.Combine(folder, $"{name}.png");

    /// <summary>Counts a picture, and returns its name.</summary>
    private string Enter(string? look)
    {
        var name = look is null ? Name : $"{Name}-{look}";
        // A repeated name leads to the same file and is not counted twice, so it is reported. The
        // name is still returned and the picture still saved.
        if (!m_Pictures.Add(name))
        {
            m_Problems.Add($"{name}: two pictures have this name");
        }

        return name;
    }
}
