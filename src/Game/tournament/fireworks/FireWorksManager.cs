/*
 * Picks a random enabled kind whenever the launch interval has passed, and builds it from coloured
 * copies of the shared settings in FireWorksList. OnUpdate keeps the time and Launch does the
 * building. Each firework destroys itself, so createEffectList may hold dead entries until the
 * next launch or Clear removes them.
 */
using static Dolvane.Game.App.AudioManager;

namespace Dolvane.Game.Tournament;

/// <summary>Launches fireworks of random kinds and colours at a steady rate.</summary>
public sealed class FireWorksManager : Behaviour
{
    const float ExplosionRangeMin = 0.8f;
    const float ExplosionRangeMax = 1.2f;
    const float DarkestChannel = 0.5f;

    readonly List<FireWorksEffect> createEffectList = [];
    readonly SortedSet<int> enabledKinds = [.. Enumerable.Range(0, FireWorksList.FireworksTypeNum)];
    /// <summary>
    /// Infinite at first, so that the first launch need not wait for an interval.
    /// </summary>
    float sinceLaunch = float.PositiveInfinity;

    /// <summary>The rectangle that rockets start from; the object is the middle of its lower edge.</summary>
    public required Vector2 Area { get; init; }

    public bool IsPlay { get; set; }

    /// <summary>Goes on launching after <see cref="createTime"/> has run out.</summary>
    public bool IsLoop { get; set; }

    /// <summary>The seconds of launching that are left.</summary>
    public float createTime { get; set; } = 1;

    /// <summary>Launches in ten seconds.</summary>
    public float createRate { get; set; } = 1;

    public void SetIsCreateEffective(bool _effective, int _index)
    {
        // An index outside the range still takes effect, on the nearest kind: with four kinds, 9
        // switches kind 3 and -1 switches kind 0.
        var kind = Math.Clamp(_index, 0, FireWorksList.FireworksTypeNum - 1);
        if (kind != _index)
            Log.Warning($"index is out of range : {_index}");

        if (_effective)
            enabledKinds.Add(kind);
        else
            enabledKinds.Remove(kind);
    }

    /// <summary>
    /// Reaches only the fireworks already launched; later ones start at normal speed.
    /// </summary>
    public void FadeOut(float _speed) => createEffectList.ForEach(firework => firework.FadeOut(_speed));

    public void Clear()
    {
        // Those that have burnt out are already destroyed but may still be listed.
        foreach (var firework in createEffectList.Where(firework => firework.IsAlive))
            firework.Owner.Destroy();
        createEffectList.Clear();
    }

    protected override void OnDisable() => Clear();

    protected override void OnUpdate()
    {
        if (!IsPlay)
            return;

        // Runs down while looping too, so switching IsLoop off after it has run out stops the
        // launches at once.
        createTime -= Time.Delta;
        if (createTime <= 0 && !IsLoop)
            return;

        // A rate of 5 gives an interval of 2 seconds. A rate of 0 gives an infinite one, which
        // nothing exceeds, so nothing is launched.
        if (sinceLaunch > 10 / createRate && enabledKinds.Count > 0)
        {
            Launch(FireWorksList.GetFireworks(Rand.Pick([.. enabledKinds])));
            sinceLaunch = 0;
        }
        sinceLaunch += Time.Delta;
    }

    static Color RandomColor() =>
        new(Rand.Range(DarkestChannel, 1), Rand.Range(DarkestChannel, 1), Rand.Range(DarkestChannel, 1));

    void Launch(IReadOnlyList<ParticleSettings> kind)
    {
        var color = RandomColor();
        // One value serves as the rocket's lifetime and as the delay of the explosion sound, which
        // keeps burst and bang together.
        var flight = kind[0].Lifetime.Max * Rand.Range(ExplosionRangeMin, ExplosionRangeMax);
        List<ParticleSettings> layers = [kind[0] with { Lifetime = flight, StartColor = color }];
        foreach (var layer in kind.Skip(1))
        {
            // The colour is carried along: in the second kind the pink ring draws a new one, and a
            // white layer after it would take that one, not the rocket's.
            color = layer.StartColor.WithAlpha(1) == Color.White ? color : RandomColor();
            layers.Add(layer with { StartColor = color });
        }

        // Halving X centres the area: a width of 600 gives -300 to 300, while the height counts
        // upwards from 0.
        var rocket = Fx.AddGroup(Owner, (Rand.Range(-Area.X, Area.X) / 2, Rand.Range(0, Area.Y)), 1, [.. layers]);
        rocket.Play();
        createEffectList.RemoveAll(firework => !firework.IsAlive);
        createEffectList.Add(rocket.Owner.Add(new FireWorksEffect { particleList = [.. rocket.Owner.GetAll<ParticleSystem>()] }));
        AudioManager.Instance.SePlay(SE_INDEX.FIREWORKS_SHOOT_UP, volume: 0.25f);
        StartRoutine(AudioManager.Instance._SePlay(SE_INDEX.FIREWORKS_EXPLO, delay: flight));
    }
}
