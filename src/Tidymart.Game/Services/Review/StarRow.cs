using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Controls;

namespace Tidymart.Game.Services.Review;

/// <summary>Five stars to choose from, named "Star1" to "Star5".</summary>
internal sealed class StarRow : Row
{
    private const int StarCount = 5;
    private const float StarSide = 136;
    private const float StaggerSeconds = 0.03f;

    private readonly Image[] m_LitStars = new Image[StarCount];

    /// <param name="onChosen">Is told the number of stars, from 1.</param>
    public StarRow(Action<int> onChosen)
        : base(Theme.SmallGap)
    {
        foreach (var amount in Enumerable.Range(1, StarCount))
        {
            Add(new BaseButton(() => onChosen(amount))
            {
                new Image("icons/star-empty").Fill(),
                (m_LitStars[amount - 1] = new Image("icons/star").Fill().Named("Lit").Hidden()),
            }.Sized(StarSide).Named($"Star{amount}"));
        }
    }

    /// <summary>Lights so many stars from the left, and puts out the others.</summary>
    public void Light(int amount)
    {
        foreach (var (index, star) in m_LitStars.Index())
        {
            if (index >= amount)
            {
                star.Active = false;
            }
            else if (!star.Active)
            {
                star.PopIn(index * StaggerSeconds);
            }
        }

        if (amount > 0)
        {
            AudioManager.InstanceOrNull?.Play(AudioEnum.StarAppear);
        }
    }
}
