using System.Diagnostics.CodeAnalysis;

namespace Tidymart.Platform;

/// <summary>How a call to an outside service ended; <see cref="Error"/> holds no secret and may be logged.</summary>
public sealed record Answer(string? Error)
{
    public static readonly Answer Success = new(Error: null);

    [MemberNotNullWhen(false, nameof(Error))]
    public bool Succeeded => Error is null;
}

/// <summary>What an outside service answered: a value, or an error that may be logged.</summary>
public sealed record Answer<T>(T? Value, string? Error = null)
    where T : notnull
{
    [MemberNotNullWhen(true, nameof(Value))]
    [MemberNotNullWhen(false, nameof(Error))]
    public bool Succeeded => Error is null;

    public static Answer<T> Failure(string error) => new(default, error);
}
