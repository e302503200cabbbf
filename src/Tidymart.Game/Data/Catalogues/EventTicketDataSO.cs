using Tidymart.Game.Home;

namespace Tidymart.Game.Data.Catalogues;

/// <summary>The picture of what jumps to a feature's button after a win.</summary>
public sealed record EventTicketDataSO(HomeFeatureType type, Picture sprite);
