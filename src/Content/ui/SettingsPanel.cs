/*
 * Builds the settings popup and hands its live parts to SettingsPopup: the slider, and the "ON"
 * badge of each switch. The builder sets the slider's range but no value, and leaves both badges
 * showing, so the current settings have to be applied by the popup.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.UI;

/// The settings popup: look sensitivity, music and sound effects.
public static class SettingsPanel
{
    public static SettingsPopup Build(Transform parent)
    {
        var popup = Root<SettingsPopup>(parent, "SettingsPopup", LightScreen.HOME);
        var card = PopupFrame.Build(popup, "SETTINGS", new Vector2(900f, 700f));
        // With no caption the icon sits in the middle, and the explicit name gives "Button Close"
        // instead of a bare "Button ". The anchor doubles as pivot, so the button's top right
        // corner lies 60 in from the card's.
        MakeButton(card, "", PanelIcons.CloseSprite, Vector2.One, new Vector2(-60f, -60f), new Vector2(80f, 80f), Look.Secondary, popup.HideSettings, name: "Close");

        Label(card, "Look sensitivity", PanelStyle.BodySize, PanelStyle.Ink, Top, new Vector2(0f, -170f), new Vector2(760f, 50f), TextAnchor.MiddleLeft);
        popup.sliderSensitivity = SensitivitySlider(card);

        var size = new Vector2(760f, 100f);
        var music = MakeButton(card, "Music", PanelIcons.NoteSprite, Top, new Vector2(0f, -400f), size, Look.Secondary, popup.SettingsMusic);
        // Keeps only the "ON" object; hiding it uncovers the "OFF" badge beneath.
        popup.objMusic = OnOffBadge(music.GetComponent<RectTransform>()!);
        var sound = MakeButton(card, "Sound effects", PanelIcons.SpeakerSprite, Top, new Vector2(0f, -530f), size, Look.Secondary, popup.SettingsSound);
        popup.objSound = OnOffBadge(sound.GetComponent<RectTransform>()!);
        return popup;
    }

    private static Slider SensitivitySlider(RectTransform card)
    {
        // The track carries the Slider and is the one graphic here left as a raycast target, so
        // the fill and handle do not take the touch.
        var track = Node("Sensitivity", card, Top, new Vector2(0f, -250f), new Vector2(760f, 44f));
        Fill(track, PanelStyle.Inset);
        var fill = Node("Fill", track, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Centre);
        Fill(fill, PanelStyle.Warm).raycastTarget = false;
        // Anchored along the track's left edge and stretched to its height, the handle is 36 wide
        // and 44 + 24 = 68 high.
        var handle = Node("Handle", track, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(36f, 24f), Centre);
        Fill(handle, PanelStyle.Ink).raycastTarget = false;
        var slider = track.gameObject.AddComponent<Slider>();
        // The whole range the options screen offers, so opening this popup never cuts a setting down.
        slider.minValue = GameOptions.LowestStoredSensitivity;
        slider.maxValue = GameOptions.HighestStoredSensitivity;
        slider.fillRect = fill;
        slider.handleRect = handle;
        // Node would take the anchor as pivot and lay the text over the track; a pivot at the top
        // hangs it 8 below instead.
        Label(track, "slow", 28f, PanelStyle.Faint, new Vector2(0f, 0f), new Vector2(0f, -8f), new Vector2(200f, 40f), TextAnchor.UpperLeft)
            .GetComponent<RectTransform>()!.pivot = new Vector2(0f, 1f);
        Label(track, "fast", 28f, PanelStyle.Faint, new Vector2(1f, 0f), new Vector2(0f, -8f), new Vector2(200f, 40f), TextAnchor.UpperRight)
            .GetComponent<RectTransform>()!.pivot = new Vector2(1f, 1f);
        return slider;
    }
}
