namespace Tidymart.Platform.Web;

/// <summary>How a request ended; <c>Error</c> never holds the address, which may carry a key.</summary>
public sealed record WebAnswer(WebOutcome Outcome, string Body = "", string Error = "") : IOutsideAnswer<WebAnswer>
{
    internal static readonly WebAnswer Unreachable = new(WebOutcome.ConnectionError, Error: "Cannot connect to the host");

    public static WebAnswer GivenUp { get; } = new(WebOutcome.TimedOut, Error: Answer.GivenUpText);

    public bool Succeeded => Outcome == WebOutcome.Success;
}

/// <summary>The ways in which a request can end.</summary>
public enum WebOutcome
{
    Success,
    ConnectionError,
    HttpError,
    TimedOut,
}
