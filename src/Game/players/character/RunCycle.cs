namespace Dolvane.Game.Players;

/// <summary>Where a runner is in his stride.</summary>
public sealed class RunCycle
{
    const float runAnimationSpeed = 20;
    const float WidestSwing = 30;

    float runAnimationTime;
    int playSeRunCnt;

    /// <summary>The left limbs' angle in degrees; the right ones mirror it.</summary>
    public float Swing => WidestSwing * MathF.Sin(MathF.Tau * runAnimationTime);

    /// <summary>Moves the stride on by a frame's distance; true when a foot comes down.</summary>
    public bool Advance(float distance)
    {
        runAnimationTime += distance * runAnimationSpeed * Time.Delta;
        var isFootfall = runAnimationTime >= playSeRunCnt * 0.5f;
        if (isFootfall)
            playSeRunCnt++;
        if (runAnimationTime >= 1)
            (runAnimationTime, playSeRunCnt) = (0, 1);
        return isFootfall;
    }

    /// <summary>Brings the feet together by the shorter way.</summary>
    public void Settle()
    {
        var together = MathF.Round(runAnimationTime * 2) / 2;
        runAnimationTime += Math.Clamp(together - runAnimationTime, -Time.Delta, Time.Delta);
    }
}
