namespace Tidymart.Game.Core;

/// <summary>The layouts of a countdown.</summary>
public enum ConvertTimeType
{
    /// <summary>1d02h</summary>
    ddHH,

    /// <summary>1h02m03s</summary>
    HHmmss,

    /// <summary>1h02m</summary>
    HHmm,

    /// <summary>1m02s</summary>
    mmss,

    /// <summary>1:02</summary>
    ms,

    /// <summary>1:02:03</summary>
    Hms,
}
