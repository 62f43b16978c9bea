using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Reveals its label's text a character at a time, one per `m_characterInterval` seconds of game
/// time, so the reveal stops with the pause. The label holds the whole text from the start and
/// only its visible count grows, so no string is built per character and a rich-text tag is never
/// shown half written.
public class TypewritterEffectNew : Behaviour
{
    public string m_text = "";
    public float m_characterInterval;
    public float m_cumulativeDeltaTime;
    public Text m_label = null!;

    private int revealed;

    /// The part revealed so far (tags left out).
    public string m_partialText => m_label.plainText[..revealed];

    protected override void Start()
    {
        revealed = 0;
        m_cumulativeDeltaTime = 0f;
        m_label.text = m_text;
        m_label.maxVisibleCharacters = 0;
    }

    protected override void Update()
    {
        m_cumulativeDeltaTime += Time.deltaTime;
        int length = m_label.characterCount;
        while (m_cumulativeDeltaTime >= m_characterInterval && revealed < length)
        {
            revealed++;
            m_cumulativeDeltaTime -= m_characterInterval;
        }
        m_label.maxVisibleCharacters = revealed;
    }
}
