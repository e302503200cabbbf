using Tidymart.Game.Home;

namespace Tidymart.Game.Data.Catalogues;

/// <summary>The tickets of the home features that have one.</summary>
public sealed record EventTicketSO(IReadOnlyList<EventTicketDataSO> eventTicketList)
{
    public static EventTicketSO Instance => Assets.Table<EventTicketSO>("data/event-tickets.json");

    public Picture? GetIconTexture(HomeFeatureType type) => eventTicketList.FirstOrDefault(ticket => ticket.type == type)?.sprite;
}
