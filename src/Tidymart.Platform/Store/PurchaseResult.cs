namespace Tidymart.Platform.Store;

/// <summary>How a purchase ended: with a <c>Purchase</c>, or else for the reason in <c>Failure</c>.</summary>
public sealed record PurchaseResult(Purchase? Purchase, PurchaseFailure Failure = PurchaseFailure.None)
    : IOutsideAnswer<PurchaseResult>
{
    public static PurchaseResult GivenUp { get; } = new(null, PurchaseFailure.PurchasingUnavailable);
}

/// <summary>Why nothing was bought.</summary>
public enum PurchaseFailure
{
    None,
    UserCancelled,
    DuplicateTransaction,
    ProductUnavailable,
    PurchasingUnavailable,
}
