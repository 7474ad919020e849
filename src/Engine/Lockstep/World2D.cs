namespace Dolvane.Engine.Lockstep;

/// <summary>Two bodies that have just met, in the order in which they were added to their world.</summary>
public readonly record struct Contact2D(Body2D First, Body2D Second, bool IsTrigger);

/// <summary>Physics for a handful of bodies in a plane, in integers only: the same steps always give the same bits.</summary>
public sealed class World2D(FixVector gravity)
{
    const int SolverPasses = 6;

    /// <summary>Bodies this close still touch, so that one at rest does not meet the floor anew at every step.</summary>
    static readonly Fix Skin = (Fix)0.01f;

    /// <summary>Slower impacts do not rebound, so that a bouncing body comes to rest.</summary>
    static readonly Fix RestingSpeed = 1;

    static readonly Fix DegreesPerRadian = (Fix)57.29578f;

    readonly List<Body2D> bodies = [];
    readonly List<(Body2D A, Body2D B)> pairs = [];
    readonly HashSet<Contact2D> touching = [];
    readonly List<Contact2D> begun = [];
    readonly List<SolidContact> solids = [];

    public void Add(Body2D body)
    {
        // Pairs with a wall are solved last, so that a crushed body gives way into its neighbours and not into the wall.
        foreach (var other in bodies.Where(other => !other.IsStatic || !body.IsStatic))
            pairs.Insert(other.IsStatic || body.IsStatic ? pairs.Count : 0, (other, body));
        bodies.Add(body);
    }

    /// <summary>Moves the world on and returns the contacts that began. The list is reused by the next step.</summary>
    public IReadOnlyList<Contact2D> Step(Fix deltaTime)
    {
        foreach (var body in bodies)
            Integrate(body, deltaTime);

        FindContacts();
        for (var pass = 0; pass < SolverPasses; pass++)
        {
            foreach (var contact in solids)
                contact.Resolve();
        }
        return begun;
    }

    /// <summary>A digest of everything that moves, for telling whether two worlds still agree.</summary>
    public long Checksum()
    {
        var hash = 17L;
        foreach (var body in bodies)
        {
            ReadOnlySpan<Fix> state =
                [body.Position.X, body.Position.Y, body.Velocity.X, body.Velocity.Y, body.Rotation, body.AngularVelocity];
            foreach (var value in state)
                hash = unchecked(hash * 1_099_511_628_211 + value.Raw);
        }
        return hash;
    }

    void Integrate(Body2D body, Fix deltaTime)
    {
        if (body.IsStatic)
            return;

        if (body.UseGravity)
            body.Velocity += gravity * deltaTime;
        if (body.MaxSpeed is { } limit && body.Velocity.Length > limit)
            body.Velocity = body.Velocity.Normalized * limit;

        body.Position += body.Velocity * deltaTime;
        var turned = body.Rotation + body.AngularVelocity * DegreesPerRadian * deltaTime;
        body.Rotation = new Fix(turned.Raw % ((Fix)360).Raw);
    }

    void FindContacts()
    {
        begun.Clear();
        solids.Clear();
        foreach (var (a, b) in pairs)
        {
            var contact = new Contact2D(a, b, a.IsTrigger || b.IsTrigger);
            var separation = Separation.Between(a, b);
            touching.Remove(contact with { IsTrigger = !contact.IsTrigger });

            if (separation.Gap > Skin)
                touching.Remove(contact);
            else if (separation.Gap <= Fix.Zero && touching.Add(contact))
                begun.Add(contact);

            // Near misses are solved too, as the push from one contact may cause another within the same step.
            if (!contact.IsTrigger && separation.Gap < Fix.One)
                solids.Add(new SolidContact(a, b, ReboundSpeed(a, b, separation.Normal)));
        }
    }

    static Fix ReboundSpeed(Body2D a, Body2D b, FixVector normal)
    {
        var approach = FixVector.Dot(a.Velocity - b.Velocity, normal);
        return approach > RestingSpeed ? approach * Fix.Max(a.Bounce * b.Hardness, b.Bounce * a.Hardness) : Fix.Zero;
    }

    readonly record struct SolidContact(Body2D A, Body2D B, Fix ReboundSpeed)
    {
        /// <summary>Pushes the two apart and makes them part at the rebound speed; the lighter one gives way more.</summary>
        public void Resolve()
        {
            var (normal, gap) = Separation.Between(A, B);
            if (gap > Fix.Zero)
                return;

            var shareOfA = A.InverseMass / (A.InverseMass + B.InverseMass);
            var shareOfB = Fix.One - shareOfA;
            A.Position += normal * (gap * shareOfA);
            B.Position -= normal * (gap * shareOfB);

            var lacking = Fix.Max(ReboundSpeed - FixVector.Dot(B.Velocity - A.Velocity, normal), Fix.Zero);
            A.Velocity -= normal * (lacking * shareOfA);
            B.Velocity += normal * (lacking * shareOfB);
        }
    }
}
