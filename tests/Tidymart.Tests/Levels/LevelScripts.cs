using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Board.Shelves;
using Tidymart.Platform.Outgoing;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;
using Tidymart.Tests.Board;

namespace Tidymart.Tests.Levels;

/// <summary>Lays out chosen goods in the real level. A letter is a good, a small one its mystery twin, "." a gap.</summary>
internal static class LevelScripts
{
    /// <summary>Far more triples than the first fill could clear by chance.</summary>
    private const int AmplePairs = 12;

    public static ItemData Good(char letter) => ScriptedLevel.DataOf(letter);

    public static char LetterOf(ItemData good) => (char)((good.m_IsMystery ? 'a' : 'A') + (int)good.m_Id);

    /// <summary>A level of plain shelves that hold rows such as "AAB/C.. A..": fronts, with a queue behind a slash.</summary>
    public static Playthrough Play(string rows, string pool = "", GameSetup? setup = null, Action<LevelData>? adjust = null)
    {
        // With a good to each triple and few slots filled, nothing matches before the goods are replaced.
        var board = FixtureBoards.Bare(AmplePairs, kinds: AmplePairs);
        board.emptySlot = 99;
        board.normalShelf =
            [.. rows.Split(' ').Select((_, i) => new NormalShelfData(new((i % 2 * 4) - 2, (i / 2 * 2.5f) - 5), lockTurn: 0))];
        adjust?.Invoke(board);
        return Playthrough.InLevel(board, setup).Lay(rows, pool);
    }

    extension(Playthrough game)
    {
        /// <summary>Replaces all goods of the pool and of the plain shelves.</summary>
        public Playthrough Lay(string rows, string pool = "")
        {
            game.Level.ItemHandle.Clear();
            game.Level.ItemHandle.Data.AddRange(pool.Select(Good));
            foreach (var (shelf, row) in game.Level.ShelfHandle.Normal.Zip(rows.Split(' ')))
            {
                foreach (var (index, slot) in shelf.SlotList.Index())
                {
                    slot.DestroyChildren();
                    slot.Item = ScriptedLevel.Seat(row[index], slot, isHide: false);
                    slot.QueueItem = ScriptedLevel.Seat(row.ElementAtOrDefault(index + 4), slot, isHide: true);
                }
            }

            return game;
        }

        /// <summary>A slot by its number on the whole board, three to a plain shelf.</summary>
        public Slot SlotAt(int index) => game.Level.ShelfHandle.Normal[index / 3].SlotList[index % 3];

        public Playthrough Move(int from, int to) => game.Move(game.SlotAt(from), game.SlotAt(to));

        /// <summary>Touches the board without changing it, which starts the clock.</summary>
        public Playthrough Touch() => game.TapAt(game.SlotAt(0).ScreenCentre).UntilBoardSettles();

        /// <summary>The parameters of each analytics event of a name, as JSON.</summary>
        public string[] Events(string name) =>
        [
            .. game.Platform.Outbox.Read(OutboxChannel.Analytics)
                .Where(line => (string?)line["name"] == name)
                .Select(line => line["parameters"]!.ToJsonString()),
        ];
    }
}
