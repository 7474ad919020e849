namespace Dolvane.Online.Store;

/// <summary>A team's random spot on the globe; asking for the team nearest to another random spot draws one by lot.</summary>
public sealed record GeoPoint(double Latitude, double Longitude)
{
    public static GeoPoint Draw(Random random) => new(random.NextDouble() * 180 - 90, random.NextDouble() * 360 - 180);

    internal void Validate()
    {
        Check.Range(Latitude, -90, 90);
        Check.Range(Longitude, -180, 180);
    }
}
