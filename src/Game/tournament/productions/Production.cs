namespace Dolvane.Game.Tournament;

/// <summary>A staging over the bracket. It is no layer: only its cover keeps clicks from the buttons.</summary>
public abstract class Production : Behaviour
{
    /// <summary>Dims the screen. Nothing of the production in front of it may have a hit box.</summary>
    public required Sprite back { get; init; }

    /// <summary>The plates and their texts, which fade as one.</summary>
    public required SceneObject captions { get; init; }

    public required TapPrompt tapPrompt { get; init; }

    /// <summary>Whether it is under way, also while it waits for its turn.</summary>
    public bool isPlay { get; private set; }

    protected Wait Tap => tapPrompt.Until(() => TouchManager.Instance.CheckHitObject(back.Owner), back.Owner);

    protected static void PlaySound(AudioManager.SE_INDEX sound) => AudioManager.Instance.SePlay(sound);

    /// <summary>Plays lettering up to its full size, where it stays until its system is played again.</summary>
    protected static void PlayAndHold(ParticleController lettering)
    {
        lettering.Reset();
        lettering.IsSimulateActive = true;
        lettering.Particle.Play();
    }

    protected sealed override void OnEnable() => Reset();

    /// <summary>Hides whatever the last showing left. Particles are cleared by the screen going off.</summary>
    protected virtual void Reset()
    {
        Owner.StopTweens(withChildren: true);
        isPlay = false;
        back.Owner.SetActive(false);
        tapPrompt.Owner.SetActive(false);
        captions.Opacity = 0;
        foreach (var lettering in Owner.GetAll<ParticleController>())
            lettering.Reset();
    }

    protected void Run(IEnumerable<Wait> steps, Action? onFinish = null)
    {
        StartRoutine(Staged());

        IEnumerable<Wait> Staged()
        {
            isPlay = true;
            foreach (var step in steps)
                yield return step;
            isPlay = false;
            onFinish?.Invoke();
        }
    }
}
