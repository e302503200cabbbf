namespace Tidymart.Engine;

/// <summary>An asset is missing or wrong; the message names the file and the field.</summary>
public sealed class AssetException(string path, string problem, Exception? cause = null) : Exception($"{path}: {problem}", cause);
