using Tidymart.Platform.Cloud;

namespace Tidymart.Game.Data.Cloud;

// The leaderboards: queries over all players' documents. A board that fails says so; an own row whose document cannot be read
// calls nothing back.
public sealed partial class CloudDocumentManager
{
    private const int BoardRows = 50;
    private const string UnknownName = "Unknown";

    private static Ranking WorldRanking => new("World", new CloudQuery(CloudFields.Collection, CloudFields.StarAchievement)
    {
        // What a row shows, and what finds the player's own.
        Fields = [CloudFields.Name, CloudFields.StarAchievement, CloudFields.Country, CloudFields.UsingProfile, CloudFields.Id],
        Highest = StarRule.MostStars,
    });

    private Ranking CountryRanking => new("Country", WorldRanking.Query with { Where = (CloudFields.Country, m_Country ?? "") });

    /// <summary>
    /// Answers with the top rows and with the player's own, which comes later if it is not among them; or, when the rows
    /// could not be had, with the failure and with the player's own row if that can still be had.
    /// </summary>
    public void LoadWorldBoard(
        Action<List<LeaderboardBarData>> boardCallback, Action<LeaderboardBarData> userCallback, Action failedCallback) =>
        LoadBoardAsync(WorldRanking, boardCallback, userCallback, failedCallback).Forget();

    /// <inheritdoc cref="LoadWorldBoard"/>
    public void LoadCountryBoard(
        Action<List<LeaderboardBarData>> boardCallback, Action<LeaderboardBarData> userCallback, Action failedCallback) =>
        LoadBoardAsync(CountryRanking, boardCallback, userCallback, failedCallback).Forget();

    /// <summary>Answers with the player's own row, ranked by counting, so that equal scores share a place.</summary>
    public void LoadUserInWorld(Action<LeaderboardBarData> callback) => LoadUserAsync(WorldRanking, callback).Forget();

    /// <inheritdoc cref="LoadUserInWorld"/>
    public void LoadUserInCountry(Action<LeaderboardBarData> callback) => LoadUserAsync(CountryRanking, callback).Forget();

    /// <summary>The row with the document's avatar and frame; as it was, with a complaint, if it names no two.</summary>
    private static LeaderboardBarData Dress(LeaderboardBarData row, CloudDocument document, ref LogLine complaint)
    {
        if (document.Get<string[]>(CloudFields.UsingProfile, []) is [var avatar, var frame, ..])
        {
            return row with { avatar = avatar, frame = frame };
        }

        Log.Info(ref complaint);
        return row;
    }

    private static LeaderboardBarData RowOf(CloudDocument document, int rank, Ranking ranking)
    {
        var name = document.Get(CloudFields.Name, UnknownName);
        var point = document.Get(CloudFields.StarAchievement, 0);
        var row = new LeaderboardBarData(name, rank, point, avatar: "", frame: "", document.Get(CloudFields.Country, ""));
        return Dress(row, document, $"{ranking.Title} board can not load using profile {name}");
    }

    private async Task LoadBoardAsync(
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

        var answer = await Wait.For(Database.QueryAsync(ranking.Query, BoardRows));
        if (!answer.Succeeded)
        {
            Log.Error($"Error fetching leaderboard: {answer.Error}");
            failedCallback();
            LoadUserAsync(ranking, userCallback).Forget();
            return;
        }

        var documents = answer.Value.ToList();
        var rows = documents.Select((document, index) => RowOf(document, rank: index + 1, ranking)).ToList();
        foreach (var row in rows)
        {
            Log.Info($"{ranking.Title} LB {row.name} - {row.point} - {row.country} - "
                + $"{row.avatar} - {row.frame}");
        }

        var own = documents.FindIndex(document => document.TryGet<string>(CloudFields.Id, out var id) && id == m_Id);
        if (own >= 0)
        {
            userCallback(rows[own]);
        }
        else
        {
            LoadUserAsync(ranking, userCallback).Forget();
        }

        boardCallback(rows);
    }

    private async Task LoadUserAsync(Ranking ranking, Action<LeaderboardBarData> callback)
    {
        if (!IsReady())
        {
            return;
        }

        var answer = await ReadAsync();
        if (!answer.Succeeded)
        {
            Log.Error($"Error fetching user document: {answer.Error}");
            return;
        }

        var document = answer.Value;
        var row = new LeaderboardBarData(
            UnknownName, LeaderboardBarData.NoRank, point: 0, ProfileData.DefaultItem, ProfileData.DefaultItem, m_Country ?? "");
        if (!document.Contains(CloudFields.StarAchievement))
        {
            Log.Info($"User document does not exist or does not have a 'star' field.");
            callback(row);
            return;
        }

        row = row with { name = document.Get(CloudFields.Name, UnknownName) };
        row = Dress(row, document, $"{ranking.Title} board can not load player profile");
        if (document.TryGet<int>(CloudFields.StarAchievement, out var score))
        {
            callback(await RankAsync(row, score, ranking));
        }
    }

    private async Task<LeaderboardBarData> RankAsync(LeaderboardBarData row, int score, Ranking ranking)
    {
        var ahead = await Wait.For(Database.CountAsync(ranking.Query with { Above = score }));
        if (!ahead.Succeeded)
        {
            Log.Error($"Error fetching leaderboard count: {ahead.Error}");
            return row;
        }

        var rank = ahead.Value + 1;
        Log.Info($"User {m_Id} rank is: {rank}");
        return row with { rank = rank, point = score };
    }

    private sealed record Ranking(string Title, CloudQuery Query);
}
