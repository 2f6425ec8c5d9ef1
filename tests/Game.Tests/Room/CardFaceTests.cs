/*
 * Looks up card sprites through the shared PokerUtil2D instance and separates silent misses from
 * the one that is logged. The test method only guards the static log switch; Faces does the
 * checking.
 */
using Game.Room;

namespace Game.Tests.Room;

public sealed class CardFaceTests : StageTest
{
    [Fact]
    public void Every_real_card_has_a_face_and_jokers_or_unknown_suits_have_none()
    {
        // The warning below goes through the game's own log, which the start-up or another test may have switched off.
        var logging = Debuger.EnableLog;
        Debuger.EnableLog = true;
        try
        {
            Faces();
        }
        finally
        {
            Debuger.EnableLog = logging;
        }
    }

    private void Faces()
    {
        var faces = PokerUtil2D.Instance;

        Assert.All(Card.Suits, suit => Assert.All(Enumerable.Range(1, 13), rank => Assert.NotNull(faces.FindSprite(new Card(suit, (CardRank)rank)))));
        // Without this, one sprite shared by all cards would pass the check above.
        Assert.NotSame(faces.FindSprite(new Card(CardType.Hearts, CardRank.Queen)), faces.FindSprite(new Card(CardType.Spades, CardRank.Queen)));
        Assert.Null(faces.FindSprite(new Card(CardType.Boss, CardRank.BigJoker)));
        Assert.Null(faces.FindSprite(null));
        // Has to come before the Invalid lookup, which logs: a joker and a null card give null
        // without a warning.
        Assert.Empty(Logged(LogLevel.Warning));

        Assert.Null(faces.FindSprite(new Card(CardType.Invalid, CardRank.Ace)));
        Assert.Contains(Logged(LogLevel.Warning), entry => entry.Message.Contains("Invalid"));
    }
}
