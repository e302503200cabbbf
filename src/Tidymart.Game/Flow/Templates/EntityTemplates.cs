using Tidymart.Game.Core.Popups;

namespace Tidymart.Game.Flow.Templates;

/// <summary>How each <see cref="Entity"/> is made.</summary>
public static class EntityTemplates
{
    public static IReadOnlyDictionary<Entity, Func<Node>> All { get; } = new Dictionary<Entity, Func<Node>>
    {
        // The board

        // Rewards and notices
        [Entity.Notice] = () => new NoticeText(),

        // Boosters and skills

        // The second mode
    };
}
