/*
 * Follows the name roulette flip by flip until the last plate lands, checking that the plates
 * together show every school once on their back and front faces.
 */
using Dolvane.Game.Tournament;
using Entrant = Dolvane.Game.Tournament.TournamentSchoolData.Entrant;

namespace Dolvane.Tests.Game.Tournament;

public sealed class NameRouletteTests
{
    [Theory]
    [InlineData("A B C D E F G H")]
    [InlineData("同名 同名 C D E F G 同名")]
    public void NoTwoPlatesShowOneSchoolAtOnceAndEachLandsOnItsOwn(string names)
    {
        // The slot tells schools apart, since the second case gives three of them the same name.
        var schools = names.Split(' ').Select((name, slot) => new Entrant(slot, name)).ToArray();
        var roulette = new NameRoulette(schools);
        var lastFlip = NameRoulette.FlipsOf(schools.Length - 1);

        for (var flip = 1; flip <= lastFlip; flip++)
        {
            // A plate that has landed keeps its own name; one still turning shows its back face, then its front one.
            var faces = Enumerable.Range(0, schools.Length)
                .Select(plate => flip > NameRoulette.FlipsOf(plate) ? (schools[plate], schools[plate]) : roulette.Faces(plate, flip))
                .ToArray();
            // Eight different slots on eight plates mean that no school appears twice at that
            // moment.
            Assert.Equal(schools.Length, faces.Select(face => face.Item1.Slot).Distinct().Count());
            Assert.Equal(schools.Length, faces.Select(face => face.Item2.Slot).Distinct().Count());
        }

        Assert.All(Enumerable.Range(0, schools.Length), plate => Assert.Equal(schools[plate], roulette.Faces(plate, NameRoulette.FlipsOf(plate)).Front));
        // Plate 0 must not give its result away on the first flip.
        Assert.NotEqual(schools[0], roulette.Faces(0, 1).Front);
    }
}
