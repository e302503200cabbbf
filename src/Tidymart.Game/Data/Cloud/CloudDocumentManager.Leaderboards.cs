using Tidymart.Game.Services;
using Tidymart.Platform.Cloud;

namespace Tidymart.Game.Data.Cloud;

// The leaderboards: queries over all players' documents. A board that fails says so; an own row whose document cannot be read
// calls nothing back.
public sealed partial class CloudDocumentManager
{
    private const int BoardRows = 50;
    private const string UnknownName = "Unknown";

    private readonly Dictionary<string, Standing> m_BoardsUnderWay = [];

    /// <summary>What the world board asks of the documents; public, so that its cost is measured as the game asks it.</summary>
    public static CloudQuery WorldQuery => new(CloudFields.Collection, CloudFields.StarAchievement)
    {
        // What a row shows, and what finds the player's own.
        Fields = [CloudFields.Name, CloudFields.StarAchievement, CloudFields.Country, CloudFields.UsingProfile, CloudFields.Id],
        Highest = StarRule.MostStars,
    };

    private static Ranking WorldRanking => new("World", WorldQuery);

    private Ranking CountryRanking => new("Country", CountryQuery(m_Country ?? ""));

    /// <summary>What the board of the country of that code asks of the documents.</summary>
    public static CloudQuery CountryQuery(string country) => WorldQuery with { Where = (CloudFields.Country, country) };

    /// <summary>
    /// Answers with the top rows and with the player's own, which comes later if it is not among them; or, when the rows
    /// could not be had, with the failure and with the player's own row if that can still be had. A call while the same
    /// board is being fetched waits for that answer rather than asking the database again.
    /// </summary>
    public void LoadWorldBoard(
        Action<List<LeaderboardBarData>> boardCallback, Action<LeaderboardBarData> userCallback, Action failedCallback) =>
        LoadBoard(WorldRanking, boardCallback, userCallback, failedCallback);

    /// <inheritdoc cref="LoadWorldBoard"/>
    public void LoadCountryBoard(
        Action<List<LeaderboardBarData>> boardCallback, Action<LeaderboardBarData> userCallback, Action failedCallback) =>
        LoadBoard(CountryRanking, boardCallback, userCallback, failedCallback);

    /// <summary>Answers with the player's own row, ranked by counting, so that equal scores share a place.</summary>
    public void LoadUserInWorld(Action<LeaderboardBarData> callback) =>
        CallBackAsync(FindUserAsync(WorldRanking), callback).Forget();

    /// <inheritdoc cref="LoadUserInWorld"/>
    public void LoadUserInCountry(Action<LeaderboardBarData> callback) =>
        CallBackAsync(FindUserAsync(CountryRanking), callback).Forget();

    /// <summary>The row with the document's avatar and frame, or null if it names no two.</summary>
    private static LeaderboardBarData? Dressed(LeaderboardBarData row, CloudDocument document) =>
        document.Get<string[]>(CloudFields.UsingProfile, []) is [var avatar, var frame, ..]
            ? row with { avatar = avatar, frame = frame }
            : null;

    private static LeaderboardBarData RowOf(CloudDocument document, int rank, Ranking ranking)
    {
        var name = document.Get(CloudFields.Name, UnknownName);
        var point = document.Get(CloudFields.StarAchievement, 0);
        var row = new LeaderboardBarData(name, rank, point, avatar: "", frame: "", document.Get(CloudFields.Country, ""));
        if (Dressed(row, document) is { } dressed)
        {
            return dressed;
        }

        Log.Info($"{ranking.Title} board can not load using profile {name}");
        return row;
    }

    private static async Task CallBackAsync(Task<LeaderboardBarData?> own, Action<LeaderboardBarData> callback)
    {
        if (await own is { } row)
        {
            callback(row);
        }
    }

    private static async Task AnswerAsync(
        Standing standing,
        Action<List<LeaderboardBarData>> boardCallback,
        Action<LeaderboardBarData> userCallback,
        Action failedCallback)
    {
        switch (await standing.Board)
        {
            case null:
                failedCallback();
                break;
            case { Own: { } own } board:
                userCallback(own);
                boardCallback([.. board.Rows]);
                return;
            case var board:
                boardCallback([.. board.Rows]);
                break;
        }

        await CallBackAsync(standing.Own, userCallback);
    }

    /// <summary>Joins the fetch of the same board while one is under way, so that taps cannot pile queries up.</summary>
    private void LoadBoard(
        Ranking ranking,
        Action<List<LeaderboardBarData>> boardCallback,
        Action<LeaderboardBarData> userCallback,
        Action failedCallback)
    {
        if (!IsReady())
        {
            failedCallback();
            return;
        }

        if (!m_BoardsUnderWay.TryGetValue(ranking.Key, out var standing) || standing.Board.IsCompleted)
        {
            var board = FetchBoardAsync(ranking);
            m_BoardsUnderWay[ranking.Key] = standing = new Standing(board, FindUserAsync(ranking, board));
        }

        AnswerAsync(standing, boardCallback, userCallback, failedCallback).Forget();
    }

    /// <summary>The rows, and the player's own among them if it is there; null when they could not be had.</summary>
    private async Task<Board?> FetchBoardAsync(Ranking ranking)
    {
        var answer = await Wait.ForAnswer(Database.QueryAsync(ranking.Query, BoardRows), Patience.Background, Late.Drop);
        if (!answer.Succeeded)
        {
            Log.Error($"Error fetching leaderboard: {answer.Error}");
            return null;
        }

        var documents = answer.Value.ToList();
        var rows = documents.Select((document, index) => RowOf(document, rank: index + 1, ranking)).ToList();
        foreach (var row in rows)
        {
            Log.Info($"{ranking.Title} LB {row.name} - {row.point} - {row.country} - "
                + $"{row.avatar} - {row.frame}");
        }

        var own = documents.FindIndex(document => document.TryGet<string>(CloudFields.Id, out var id) && id == m_Id);
        return new Board(rows, own >= 0 ? rows[own] : null);
    }

    /// <summary>The player's own row: the board's, or else counted.</summary>
    private async Task<LeaderboardBarData?> FindUserAsync(Ranking ranking, Task<Board?> board) =>
        (await board)?.Own ?? await FindUserAsync(ranking);

    /// <summary>The player's own row, ranked by counting; null when the player's document could not be read.</summary>
    private async Task<LeaderboardBarData?> FindUserAsync(Ranking ranking)
    {
        if (!IsReady())
        {
            return null;
        }

        var answer = await ReadAsync();
        if (!answer.IsRead)
        {
            Log.Error($"Error fetching user document: {answer.Error}");
            return null;
        }

        var row = new LeaderboardBarData(
            UnknownName, LeaderboardBarData.NoRank, point: 0, ProfileData.DefaultItem, ProfileData.DefaultItem, m_Country ?? "");
        if (answer.Document is not { } document || !document.Contains(CloudFields.StarAchievement))
        {
            Log.Info($"User document does not exist or does not have a 'star' field.");
            return row;
        }

        row = row with { name = document.Get(CloudFields.Name, UnknownName) };
        if (Dressed(row, document) is { } dressed)
        {
            row = dressed;
        }
        else
        {
            Log.Info($"{ranking.Title} board can not load player profile");
        }

        return document.TryGet<int>(CloudFields.StarAchievement, out var score) ? await RankAsync(row, score, ranking) : null;
    }

    private async Task<LeaderboardBarData> RankAsync(LeaderboardBarData row, int score, Ranking ranking)
    {
        var count = Database.CountAsync(ranking.Query with { Above = score });
        var ahead = await Wait.ForAnswer(count, Patience.Background, Late.Drop);
        if (!ahead.Succeeded)
        {
            Log.Error($"Error fetching leaderboard count: {ahead.Error}");
            return row;
        }

        var rank = ahead.Value + 1;
        Log.Info($"User {m_Id} rank is: {rank}");
        return row with { rank = rank, point = score };
    }

    private sealed record Ranking(string Title, CloudQuery Query)
    {
        /// <summary>Tells the boards apart, a country's from another's as well.</summary>
        public string Key => $"{Title}:{Query.Where?.Text}";
    }

    private sealed record Board(List<LeaderboardBarData> Rows, LeaderboardBarData? Own);

    /// <summary>A board's fetch under way: its rows, then the player's own row, which may come after them.</summary>
    private sealed record Standing(Task<Board?> Board, Task<LeaderboardBarData?> Own);
}
