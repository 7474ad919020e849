namespace Dolvane.Engine.Keyframes;

/// <summary>Plays one of its clips at a time on its object, in scaled time.</summary>
public sealed class KeyframeAnimator(params AnimationClip[] clips) : Behaviour
{
    AnimationClip? playing;
    float time;

    public bool IsPlaying => playing is not null;

    /// <summary>Plays the clip from its start, also when it is already running.</summary>
    public void Play(string name)
    {
        playing = Array.Find(clips, clip => clip.Name == name);
        time = 0;
        if (playing is null)
            Log.Missing("animation clip", name);
        else
            Pose(playing);
    }

    public void Stop() => playing = null;

    protected override void OnUpdate()
    {
        if (playing is not { } clip)
            return;

        time += Time.Delta;
        if (time >= clip.Length && clip.Loop)
            time %= clip.Length;
        else if (time >= clip.Length)
            playing = null;
        Pose(clip);
    }

    void Pose(AnimationClip clip)
    {
        foreach (var track in clip.Tracks)
            track.Apply(Owner, track.Curve.At(time));
    }
}
