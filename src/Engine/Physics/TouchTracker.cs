using System.Runtime.InteropServices;

namespace Dolvane.Engine.Physics;

/// <summary>Remembers which pairs of colliders are touching, so that each touch is reported once, when it begins.</summary>
sealed class TouchTracker
{
    /// <summary>Bodies that push each other part by a hair now and then; that is still the same touch.</summary>
    const float PartingGap = 0.02f;

    readonly List<Pair> touching = [];
    readonly List<Pair> begun = [];
    readonly List<Pair> inside = [];
    long step;

    public void Note(Collider a, Collider b, Vector3 point)
    {
        if (a.Id > b.Id)
            (a, b) = (b, a);

        var isOverlap = a.IsTrigger || b.IsTrigger;
        foreach (ref var known in CollectionsMarshal.AsSpan(touching))
        {
            if (known.A == a && known.B == b && known.IsOverlap == isOverlap)
            {
                known.Step = step;
                return;
            }
        }

        var pair = new Pair(a, b, isOverlap, point, step);
        touching.Add(pair);
        begun.Add(pair);
    }

    public void EndStep()
    {
        for (var i = touching.Count - 1; i >= 0; i--)
        {
            if (touching[i].Step != step && !IsStillClose(touching[i]))
                touching.RemoveAt(i);
        }

        step++;
    }

    /// <summary>Whether the two solid colliders touch now, however long ago it began.</summary>
    public bool AreTouching(Collider a, Collider b)
    {
        foreach (var pair in touching)
        {
            if (!pair.IsOverlap && (pair.A == a && pair.B == b || pair.A == b && pair.B == a))
                return true;
        }

        return false;
    }

    public void Forget(Collider collider) => touching.RemoveAll(pair => pair.A == collider || pair.B == collider);

    /// <summary>Raises the frame's events in an order that does not depend on the solver's bookkeeping.</summary>
    public void Announce()
    {
        foreach (var pair in touching)
        {
            if (pair.IsOverlap)
                inside.Add(pair);
        }

        begun.Sort(static (x, y) => (x.Step, x.A.Id, x.B.Id).CompareTo((y.Step, y.A.Id, y.B.Id)));
        Announce(begun, static (to, other, pair) =>
        {
            if (pair.IsOverlap)
                to.RaiseTriggerEntered(other);
            else
                to.RaiseContact(new Hit(other, pair.Point));
        });
        Announce(inside, static (to, other, _) => to.RaiseTriggerStayed(other));
    }

    static void Announce(List<Pair> pairs, Action<Collider, Collider, Pair> raise)
    {
        foreach (var pair in pairs)
        {
            if (pair.A.IsLive)
                raise(pair.A, pair.B, pair);
            if (pair.B.IsLive)
                raise(pair.B, pair.A, pair);
        }

        pairs.Clear();
    }

    static bool IsStillClose(Pair pair) =>
        pair is { IsOverlap: false, A.IsTrigger: false, B.IsTrigger: false }
        && pair.A.Meets(pair.B)
        && Geometry.Gap(pair.A, pair.B) < PartingGap;

    record struct Pair(Collider A, Collider B, bool IsOverlap, Vector3 Point, long Step);
}
