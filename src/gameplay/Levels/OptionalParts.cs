namespace Kestrune.Varnicle;

/// <summary>A scene may leave out almost any part of the HUD and the level. These calls skip what is missing.</summary>
static class OptionalParts
{
    public static void ShowAndLoad(this LoadableComponent? part)
    {
        part.Show();
        part.IfAlive()?.LoadAllComponents();
    }

    public static void Switch(this Animator? animator, string parameter, bool value) =>
        animator.IfAlive()?.SetBool(parameter, value);

    public static void Enable(this Button? button, bool isEnabled) => button.IfAlive()?.IsInteractable = isEnabled;

    public static void Write(this Label? label, string text) => label.IfAlive()?.Text = text;
}
