using Tidymart.Game.Board;
using Tidymart.Game.Board.Dealing;
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Flow.Skills;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Levels.Boosters;
using Tidymart.Game.Levels.Skills;

namespace Tidymart.Game.Levels;

// What the four skills do to the board. Each task completes when its effect is over.
public sealed partial class Level
{
    /// <summary>The breath that skills and boosters take before they act, and before they hand the board back.</summary>
    private const float BeatSeconds = 0.5f;
    private const float GatherSeconds = 0.35f;
    private const float StrikeSeconds = 1;
    private const float StarsDelaySeconds = 0.2f;
    private const float SpellSeconds = 0.55f;
    private const float WhirlSeconds = 0.8f;
    private const float ScatterSeconds = 1;
    private const float BeltsRestartSeconds = 0.35f;

    /// <summary>The angle between neighbours in the heap under the hammer, in degrees.</summary>
    private const float HeapFanDegrees = 32;
    private const float HeapScale = 1.45f;

    /// <summary>Clears one triple under the hammer, as a regular match.</summary>
    public async Task OnUseHint()
    {
        var triple = Heap(TriplePicker.ToClear(ItemHandle, triples: 1), () => GatherSeconds);
        if (triple.Count == 0)
        {
            await Wait.Seconds(BeatSeconds);
            return;
        }

        await StrikeAsync(isBooster: false);
        triple.ForEach(static claimed => claimed.Clear());
        ShelfHandle.OnMatch(triple[0].Item.GetFinalId());

        await Wait.Seconds(StarsDelaySeconds);
        SendStars(Position, StarFollowCombo);
        await Wait.Seconds(BeatSeconds);
        if (ItemHandle.IsWin)
        {
            CheckWin();
            return;
        }

        CheckMatch();
        await Wait.Seconds(BeatSeconds);
    }

    public Task OnUseTimeStop()
    {
        AudioManager.Instance.Play(AudioEnum.TimeStop, unstoppable: true);
        return GameHandle.OnUseTimeStop();
    }

    /// <summary>Turns up to nine items into the good of which most stand in front.</summary>
    public async Task OnUseTransform()
    {
        await Wait.Seconds(BeatSeconds);
        Utilities.Shuffle(ItemHandle.Front);
        var common = ItemHandle.MaximumTypeFront();
        var targets = common is null ? [] : TriplePicker.ToTransform(ItemHandle, common);
        var reservations = targets.ConvertAll(static item => item.Reserve());

        var wand = AssetsManager.Instance.Spawn<TransformWand>(Entity.TransformWand);
        wand.OnUseLaser(targets.ConvertAll(static item => item.GetTransform()));
        AudioManager.Instance.Play(AudioEnum.Transform, unstoppable: true);
        await Wait.Seconds(SpellSeconds);

        foreach (var item in targets)
        {
            item.SetData(common!.m_Color, common.m_Id, item.GetMystery());
            _ = item.GetTransform().Punch(0.3f, 0.4f);
        }

        reservations.ForEach(static reservation => reservation.Dispose());
        await Wait.Seconds(BeatSeconds);
        CheckMatch();
    }

    /// <summary>Draws every item into a portal and deals most of them out again, likely triples to the front.</summary>
    public async Task OnUseShuffle()
    {
        IsShuffling = true;
        var touchHold = ControllerManager.Instance.HoldTouch();
        UI.Interactable = false;
        AudioManager.Instance.Play(AudioEnum.Shuffle, unstoppable: true);
        var portal = AssetsManager.Instance.Spawn<ShufflePortal>(Entity.ShufflePortal, this, Position);
        RunBelts(false);

        // A shelf that is clearing or refilling would go on to deal onto the emptied board.
        await Wait.Until(() => ShelfHandle.Shelves.All(static shelf => !shelf.IsBusy));
        var reseating = new Reseating(ShelfHandle, ItemHandle);
        ItemHandle.Behind.ForEach(Swallow);
        ItemHandle.Front.ForEach(Swallow);
        await Wait.Seconds(GatherSeconds);
        reseating.TakeAll();
        await Wait.Seconds(WhirlSeconds);

        reseating.SeatAll();
        portal.Close();
        ItemHandle.Behind.ForEach(Scatter);
        ItemHandle.Front.ForEach(Scatter);
        await Wait.Seconds(ScatterSeconds);
        RunBelts(true);
        await Wait.Seconds(BeltsRestartSeconds);

        touchHold.Dispose();
        UI.Interactable = !IsOver;
        IsShuffling = false;
        CheckMatch();
    }

    private static void Scatter(IItem item)
    {
        const float LongestDelaySeconds = 0.6f;
        const float FlightSeconds = 0.2f;

        var node = item.GetTransform();
        node.KillTweens();
        new Sequence(node)
            .Append(node.SlideTo(new Vector2(0, item.GetHide() ? BaseItem.QueueRise : 0), FlightSeconds).Eased(Ease.Linear))
            .Join(node.RotateTo(0, FlightSeconds))
            .Join(node.ScaleTo(1, 1.75f * FlightSeconds).Eased(Ease.OutBack))
            .After(Rng.Range(0, LongestDelaySeconds));
    }

    private void Swallow(IItem item)
    {
        item.GetMoving().Settle();
        var node = item.GetTransform();
        Gather(item, GatherSeconds)
            .Join(node.RotateTo(-360, 2 * GatherSeconds).Eased(Ease.InQuad))
            .Join(node.ScaleTo(0, 1.5f * GatherSeconds).Eased(Ease.InCubic));
    }

    /// <summary>Claims items and flies them into a heap in the middle of the board, fanned out so that each is seen.</summary>
    private List<ClaimedItem> Heap(List<IItem> items, Func<float> flightSeconds)
    {
        var heap = items.ConvertAll(static item => new ClaimedItem(item));
        var fan = items.Count > ItemHandle.MatchSize ? 180f / items.Count : HeapFanDegrees;
        foreach (var (index, item) in items.Index())
        {
            var (node, seconds) = (item.GetTransform(), flightSeconds());
            Gather(item, seconds)
                .Join(node.RotateTo((index - ((items.Count - 1) / 2f)) * fan, seconds))
                .Join(node.ScaleTo(HeapScale, seconds));
        }

        return heap;
    }

    /// <summary>Flies an item to the middle of the board. It rides with its shelf until it takes off.</summary>
    private Sequence Gather(IItem item, float seconds)
    {
        var node = item.GetTransform();
        item.GetDisplay().SkillMovingDisplay();
        return new Sequence(node)
            .Pause(Rng.Range(0.1f, 0.2f))
            .Call(() => node.SetParent(null))
            .Append(node.MoveTo(Position, seconds).Eased(Ease.InOutSine));
    }

    private async Task StrikeAsync(bool isBooster)
    {
        AssetsManager.Instance.Spawn<Hammer>(Entity.Hammer).Strike(isBooster, Position);
        await Wait.Seconds(StrikeSeconds);
        MatchPulse.Play();
    }

    private void RunBelts(bool isRunning)
    {
        foreach (var shelf in ShelfHandle.Shelves.OfType<IMovingShelf>())
        {
            shelf.EnableMoving = isRunning;
        }
    }
}
