namespace Hushfall.Game;

/// The speech label a designer may put on an item; nothing speaks from it yet.
public enum SpeechItem
{
    NONE = 0,
}
