namespace Tidymart.Engine.Timing;

/// <summary>
/// What a call to the outside answers, such as a service's reply. It may never come, so a wait on one is always bounded
/// and says what becomes of an answer that comes too late: see <see cref="Waits.ForAnswer{T}(Task{T}, Silence, Action{T})"/>.
/// </summary>
public interface IOutsideAnswer<TSelf>
    where TSelf : IOutsideAnswer<TSelf>
{
    /// <summary>The answer of a call that the game gave up on, which fails as the call itself can fail.</summary>
    static abstract TSelf GivenUp { get; }
}
