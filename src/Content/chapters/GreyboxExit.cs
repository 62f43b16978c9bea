using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Chapters;

/// The greybox chapter's way out: the player walking in wins the chapter.
public sealed class GreyboxExit : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PreConsts.TAG_PLAYER)) ChapterCompletion.CompleteChapter();
    }
}
