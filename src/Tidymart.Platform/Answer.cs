using System.Diagnostics.CodeAnalysis;

namespace Tidymart.Platform;

/// <summary>How a call to an outside service ended; <see cref="Error"/> holds no secret and may be logged.</summary>
public sealed record Answer(string? Error) : IOutsideAnswer<Answer>
{
    internal const string GivenUpText = "The service did not answer in time.";

    public static readonly Answer Success = new(Error: null);

    public static Answer GivenUp { get; } = new(GivenUpText);

    [MemberNotNullWhen(false, nameof(Error))]
    public bool Succeeded => Error is null;
}

/// <summary>What an outside service answered: a value, or an error that may be logged.</summary>
public sealed record Answer<T>(T? Value, string? Error = null) : IOutsideAnswer<Answer<T>>
    where T : notnull
{
    public static Answer<T> GivenUp { get; } = Failure(Answer.GivenUpText);

    [MemberNotNullWhen(true, nameof(Value))]
    [MemberNotNullWhen(false, nameof(Error))]
    public bool Succeeded => Error is null;

    public static Answer<T> Failure(string error) => new(default, error);
}
