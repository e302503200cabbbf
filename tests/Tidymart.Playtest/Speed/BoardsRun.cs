namespace Tidymart.Playtest.Speed;

/// <summary>
/// What the boards of one number of players answered, and how long each query took; an answer is null when its query
/// failed, and the failure is among the problems.
/// </summary>
/// <param name="NearBottom">The rank of a player with <see cref="BoardsBench.ScoreNearBottom"/> stars.</param>
/// <param name="NearTop">
/// The rank of a player with the score of the place <see cref="BoardsBench.PlaceNearTop"/> on the world board.
/// </param>
/// <param name="InCountry">The rank in the country of a player with <see cref="BoardsBench.ScoreNearBottom"/> stars.</param>
/// <param name="Documents">All the documents of the collection, the hostile ones too, as the plain scan counted them.</param>
internal sealed record BoardsRun(
    int Players,
    TimeSpan Migrate,
    TimeSpan Fill,
    TimeSpan Settle,
    IReadOnlyList<QueryTime> Times,
    IReadOnlyList<string> Problems,
    IReadOnlyList<(string Id, int Score)>? World,
    IReadOnlyList<(string Id, int Score)>? Country,
    int? NearBottom,
    int? NearTop,
    int? InCountry,
    long Documents);
