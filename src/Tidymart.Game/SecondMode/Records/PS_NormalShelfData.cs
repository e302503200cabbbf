using Tidymart.Game.Board.Records;

namespace Tidymart.Game.SecondMode.Records;

/// <summary>A shelf that stands still; the list that holds the record says how wide it is.</summary>
public class PS_NormalShelfData : BaseShelfData;
