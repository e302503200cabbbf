namespace Tidymart.Game.Kit;

/// <summary>An avatar in its frame.</summary>
public sealed class Portrait : Node
{
    /// <summary>How much of the frame's side the avatar takes.</summary>
    private const float AvatarShare = 0.8f;

    private readonly Image m_Avatar;
    private readonly Image m_Frame;

    public Portrait(float side)
    {
        Size = new Vector2(side);
        Add(m_Avatar = new Image().Sized(side * AvatarShare));
        Add(m_Frame = new Image().Sized(side));
    }

    public Picture? Avatar
    {
        get => m_Avatar.Picture;
        set => m_Avatar.Picture = value;
    }

    public Picture? Frame
    {
        get => m_Frame.Picture;
        set => m_Frame.Picture = value;
    }

    public void Show(Picture avatar, Picture frame) => (Avatar, Frame) = (avatar, frame);

    /// <summary>Shows the catalogue's pictures of two ids, and the default one for an id that it does not know.</summary>
    public void Wear(string avatarId, string frameId)
    {
        var catalogue = ProfileSO.Instance;
        Show(catalogue.GetAvatar(avatarId), catalogue.GetFrame(frameId) ?? catalogue.GetFrame(0));
    }
}
