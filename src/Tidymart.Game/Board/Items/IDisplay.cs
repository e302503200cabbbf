namespace Tidymart.Game.Board.Items;

/// <summary>An item's look: its picture and shadow, their layers and colour.</summary>
public interface IDisplay
{
    void FrontDisplay();

    void BehindDisplay();

    void MovingDisplay();

    /// <summary>Lifts the item above the board for a skill's flight, front items above queued ones, keeping its colour.</summary>
    void SkillMovingDisplay();

    void SetUp(Picture sprite);

    void Hide();

    void SetAlpha(float alpha);

    void ChangeLayer(int layer);
}
