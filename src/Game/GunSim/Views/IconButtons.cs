using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.GunSim.Views;

/// <summary>The gun simulator's square icon buttons: a tinted plate with one of its white icons in the middle.</summary>
static class IconButtons
{
    /// <summary>The icon's side as a part of the plate's.</summary>
    const float IconScale = 0.7f;

    public static Button Make(string name, Transform parent, in Placement at, Color tint, GunIcon icon, Action onClick) =>
        UiBuild.IconButton(name, parent, at, Theme.Plate(tint), GunSimIcons.Get(icon), IconScale, onClick);

    /// <summary>The icon of a button made by <see cref="Make"/>, for handlers that swap it.</summary>
    public static Image IconOf(Button button) => button.transform.Find(UiBuild.IconName)!.gameObject.GetComponent<Image>()!;
}
