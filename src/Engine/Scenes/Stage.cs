/*
 * Keeps a tree of scene objects under one root and runs their behaviours in passes, the whole of
 * one list before the other. Enlisted behaviours wait in a queue until StartPending starts them,
 * and the passes skip those not started or no longer live. Destruction and scene changes are
 * likewise only recorded when asked for, and take effect in DestroyPending and LoadPending.
 */
namespace Dolvane.Engine.Scenes;

/// <summary>Holds the live object tree and gives its behaviours their turns.</summary>
sealed class Stage
{
    readonly Queue<Behaviour> unstarted = new();
    readonly List<Behaviour> first = [];
    readonly List<Behaviour> ordinary = [];
    readonly Queue<SceneObject> doomed = new();
    Func<SceneObject>? nextScene;

    public SceneObject Root { get; } = SceneObject.NewRoot();

    public string SceneName { get; private set; } = "";

    public void Enlist(Behaviour behaviour)
    {
        if (!behaviour.IsStarted)
            unstarted.Enqueue(behaviour);
        if (behaviour.IsListed)
            return;

        behaviour.IsListed = true;
        (behaviour.UpdatesFirst ? first : ordinary).Add(behaviour);
    }

    public void Doom(SceneObject target) => doomed.Enqueue(target);

    public void RequestScene(Func<SceneObject> build) => nextScene = build;

    public void StartPending()
    {
        // Behaviours enlisted by a start handler are started in this same loop.
        while (unstarted.TryDequeue(out var behaviour))
        {
            // One enlisted twice before its start is queued twice; the second entry is dropped
            // here.
            if (behaviour.IsStarted || !behaviour.IsLive)
                continue;

            // Set before the handler runs, so that enlisting it again from there does not queue it
            // anew.
            behaviour.IsStarted = true;
            behaviour.RaiseStart();
        }
    }

    public void Update() => ForEachRunning(static behaviour => behaviour.RaiseUpdate());

    public void LateUpdate() => ForEachRunning(static behaviour => behaviour.RaiseLateUpdate());

    public void AnnounceBackground(bool isInBackground) => ForEachRunning(each => each.RaiseBackground(isInBackground));

    public void DestroyPending()
    {
        while (doomed.TryDequeue(out var target))
            target.DestroyNow();
        first.RemoveAll(Unlist);
        ordinary.RemoveAll(Unlist);
    }

    public void LoadPending()
    {
        if (nextScene is not { } build)
            return;

        // Cleared first, so that a scene requested during the teardown or the build is kept for
        // the next call.
        nextScene = null;
        foreach (var member in Root.Children.Where(member => !member.SurvivesSceneLoads))
            Doom(member);
        DestroyPending();
        Guard.Run((Stage: this, Build: build), static load => load.Stage.Open(load.Build()));
    }

    public void DestroyAll()
    {
        foreach (var member in Root.Children)
            Doom(member);
        DestroyPending();
    }

    static bool Unlist(Behaviour behaviour)
    {
        // Clearing the flag as the entry is removed lets Enlist list the behaviour again later.
        behaviour.IsListed = behaviour.IsLive;
        return !behaviour.IsListed;
    }

    static void ForEachRunning(List<Behaviour> behaviours, Action<Behaviour> turn)
    {
        // By index: a turn may enlist more.
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is { IsStarted: true, IsLive: true } behaviour)
                turn(behaviour);
        }
    }

    void ForEachRunning(Action<Behaviour> turn)
    {
        ForEachRunning(first, turn);
        ForEachRunning(ordinary, turn);
    }

    void Open(SceneObject scene)
    {
        SceneName = scene.Name;
        Root.Attach(scene);
    }
}
