/*
 * Times the opening as a whole, while each CutIn_Head moves its own player. Enter starts by itself
 * and brings in "VS"; Hide passes the exit on to both panels, then folds the backdrop and switches
 * the owner off.
 */
namespace Dolvane.Game.HeadMatch;

/// <summary>The opening of the head match: both players sweep in, and "VS" strikes between them.</summary>
public sealed class CutInManager_Head : Behaviour
{
    bool hideFlg;

    public required CutIn_Head[] cutIn { get; init; }
    public required SceneObject vs { get; init; }
    public required SceneObject back { get; init; }
    public required SceneObject light { get; init; }

    public void Hide()
    {
        if (hideFlg)
            return;

        hideFlg = true;
        StartRoutine(Leave());
    }

    protected override void OnStart() => StartRoutine(Enter());

    IEnumerable<Wait> Enter()
    {
        vs.SetActive(false);
        // In CutIn_Head the rush ends at 0.5 + 0.3 seconds, so "VS" lands as the players arrive.
        yield return Wait.Seconds(0.8f);
        vs.SetActive(true).LocalScale = new Vector3(3, 3, 1);
        vs.ScaleTo(1, 1).Over(0.3f, Ease.OutBack);
        AudioManager.Instance.SePlay(AudioManager.SE_INDEX.GACHA_CUTIN);
    }

    IEnumerable<Wait> Leave()
    {
        foreach (var panel in cutIn)
            panel.Hide();
        yield return Wait.Seconds(0.5f);
        vs.SetActive(false);
        light.SetActive(false);
        // The bands are children of the backdrop, so this closes them too.
        back.ScaleTo(y: 0).Over(0.2f, Ease.Linear);
        yield return Wait.Seconds(1.2f);
        Owner.SetActive(false);
    }
}
