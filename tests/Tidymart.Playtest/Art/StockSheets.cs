namespace Tidymart.Playtest.Art;

/// <summary>A sheet for each folder of pictures, and one for each puppet's clips and skins.</summary>
internal static class StockSheets
{
    private const string PuppetFolder = "puppets";
    private const int PictureColumns = 6;
    private const int PoseColumns = 5;

    /// <summary>The parts of a clip's length at which its pose is shown; the last may well be empty.</summary>
    private static readonly float[] s_Moments = [0.3f, 0.6f];

    private static string ArtRoot => Path.Combine(World.Current.Options.AssetFolders[^1], "art");

    public static IReadOnlyList<string> PicturesIn(string folder) =>
    [
        .. Directory.EnumerateFiles(Path.Combine(ArtRoot, folder), "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(ArtRoot, file), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>Returns the number of pictures, without the goods and the puppets' parts.</summary>
    public static int WritePictures(ContactSheets sheets)
    {
        var count = 0;
        foreach (var folder in FoldersIn(ArtRoot).Except([GoodsSheets.Folder, PuppetFolder]))
        {
            var pictures = PicturesIn(folder);
            sheets.WriteCaptioned(folder, PictureColumns, pictures.Select(id => new Image(id).Named(id[(folder.Length + 1)..])));
            count += pictures.Count;
        }

        return count;
    }

    public static void WritePuppets(ContactSheets sheets)
    {
        var puppets = FoldersIn(Path.Combine(ArtRoot, PuppetFolder))
            .Where(name => Assets.Exists($"art/{PuppetFolder}/{name}/puppet.json"));
        foreach (var family in puppets.GroupBy(name => name.Split('-')[0]))
        {
            sheets.WriteCaptioned($"puppet-{family.Key}", PoseColumns, family.SelectMany(PosesOf));
        }
    }

    private static IEnumerable<string> FoldersIn(string path) =>
        new DirectoryInfo(path).EnumerateDirectories().Select(folder => folder.Name).Order(StringComparer.Ordinal);

    private static IEnumerable<Node> PosesOf(string name)
    {
        var model = new Puppet(name);

        // A name with a slash is a second name for a clip.
        var poses = from clip in model.Clips
                    where !clip.Contains('/')
                    from moment in s_Moments
                    select new Puppet(name).Play(clip).Seek(model.SecondsOf(clip) * moment).Named($"{name} {clip}");
        return poses.Concat(model.Skins.Select(skin => new Puppet(name).Wear(skin).Named($"{name} {skin}")));
    }
}
