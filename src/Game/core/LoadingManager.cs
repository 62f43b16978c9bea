using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// The loading screen: fills the bar over `timeLoading` seconds, then loads the game scene.
public class LoadingManager : Behaviour
{
    public const int GameScene = 1;

    public Image slider = null!;
    public float timeLoading = 3f;

    protected override void Start() =>
        Tween.To(() => slider.fillAmount, v => slider.fillAmount = v, 1f, timeLoading)
            .SetEase(Ease.Linear)
            .SetTarget(slider)
            .OnComplete(() => SceneManager.LoadScene(GameScene));
}
