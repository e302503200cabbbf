/*
 * Checks that ShelfPacker hands out places on a page that do not overlap, takes them back, and
 * refuses sizes that cannot fit. The packer keeps its state between calls, so each test builds its
 * own and the order of placing and freeing is part of what it checks.
 */
using SkiaSharp;

namespace Tidymart.Tests.Engine.Drawing;

public sealed class ShelfPackerTests
{
    [Fact]
    public void Placed_rectangles_stay_inside_the_page_and_never_overlap_until_it_is_full()
    {
        var packer = new ShelfPacker(256, 256);
        var placed = new List<SKRectI>();
        var sizes = new[] { (60, 30), (30, 60), (100, 20), (17, 17), (41, 9) };
        // The five sizes are repeated until the first one that finds no room, which ends the loop.
        // The share filled by then must exceed 60 percent, so a packer that gives up early fails
        // as well.
        for (var i = 0; packer.TryPlace(sizes[i % sizes.Length].Item1, sizes[i % sizes.Length].Item2, out var place); i++)
        {
            Assert.True(SKRectI.Create(256, 256).Contains(place), $"{place} is outside the page");
            Assert.DoesNotContain(placed, other => other.IntersectsWith(place));
            Assert.Equal(sizes[i % sizes.Length], (place.Width, place.Height));
            placed.Add(place);
        }

        var filled = placed.Sum(place => place.Width * place.Height) / (256f * 256);
        Assert.True(filled > 0.6f, $"Only {filled:P0} of the page was filled");
    }

    [Fact]
    public void Freed_room_is_handed_out_again_and_an_emptied_page_takes_a_rectangle_of_its_full_size()
    {
        var packer = new ShelfPacker(128, 128);
        // Four rows of the full width and a height of 32 use up all 128 pixels, so not even a
        // small square fits afterwards.
        var rows = Enumerable.Range(0, 4).Select(_ => Place(packer, 128, 32)).ToList();
        Assert.False(packer.TryPlace(8, 8, out _));

        packer.Free(rows[1]);
        Assert.Equal(rows[1].Location, Place(packer, 128, 30).Location);
        Assert.False(packer.TryPlace(8, 40, out _));

        // The second row was freed above and its place given to a rectangle only 30 high. Freeing
        // the old one, 32 high at the same location, still has to give that room back, or the page
        // would not be empty.
        rows.ForEach(packer.Free);
        Assert.True(packer.IsEmpty);
        Assert.Equal(SKRectI.Create(128, 128), Place(packer, 128, 128));
    }

    [Fact]
    public void A_gap_freed_between_neighbours_joins_them_into_one()
    {
        var packer = new ShelfPacker(90, 30);
        var (left, middle, right) = (Place(packer, 30, 30), Place(packer, 30, 30), Place(packer, 30, 30));
        packer.Free(left);
        packer.Free(right);
        // The middle goes last, with a gap on both sides. If it joined only one of them, the
        // widest gap would be 60 and the full width of 90 would not fit.
        packer.Free(middle);
        Assert.Equal(SKRectI.Create(90, 30), Place(packer, 90, 30));
    }

    /// <summary>
    /// The page is 256 on each side and still empty, so only the size can be the reason for
    /// refusal: one pixel too wide, one too high, or no width at all.
    /// </summary>
    [Theory]
    [InlineData(257, 10)]
    [InlineData(10, 257)]
    [InlineData(0, 10)]
    public void A_rectangle_larger_than_the_page_or_empty_gets_no_place(int width, int height) =>
        Assert.False(new ShelfPacker(256, 256).TryPlace(width, height, out _));

    [Fact]
    public void Freeing_what_was_not_handed_out_is_refused()
    {
        var packer = new ShelfPacker(64, 64);
        var place = Place(packer, 20, 20);
        packer.Free(place);
        Assert.Throws<ArgumentException>(() => packer.Free(place));
    }

    /// <summary>
    /// Throws when there is no room, so a failed placing stops the test at once and no meaningless
    /// rectangle reaches its comparisons.
    /// </summary>
    private static SKRectI Place(ShelfPacker packer, int width, int height) =>
        packer.TryPlace(width, height, out var place) ? place : throw new InvalidOperationException("No room");
}
