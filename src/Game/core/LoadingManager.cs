using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// The loading screen: fills the bar over `timeLoading` seconds while the game scene is prepared, then loads it.
public class LoadingManager : Behaviour
{
    public const int GameScene = 1;

    public Image slider = null!;
    public float timeLoading = 3f;

    protected override void Start()
    {
        // The bar's seconds build the game scene, where the host builds scenes ahead.
        SceneManager.PrepareScene(GameScene);
        Tween.To(() => slider.fillAmount, v => slider.fillAmount = v, 1f, timeLoading)
            .SetEase(Ease.Linear)
            .SetTarget(slider)
            .OnComplete(() => SceneManager.LoadScene(GameScene));
    }
}
