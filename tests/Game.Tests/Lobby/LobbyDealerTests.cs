/*
 * Follows the lobby dealer from her entrance through the greeting to a click, then checks where
 * her speech bubble sits. StartLobby brings up the lobby and its dealer audio, and the tests reach
 * her through the main view's DealerCharacter. The first test listens to OnPlayVoice and
 * OnChatShow while stepping the clock, so its pauses build on one another and their order matters.
 */
using Engine.Sound;
using Game.Games.Holdem;
using Game.Lobby;

namespace Game.Tests.Lobby;

/// <summary>The lobby's dealer: she pops in, greets the player a second after the lobby opens, and answers clicks when she is free.</summary>
public sealed class LobbyDealerTests : LobbyTest
{
    private LobbyManager StartLobby()
    {
        // The dealer's audio object is placed in the scene before the manager starts.
        Templates.Instantiate(LobbyManager.DealerAudioKey, Stage.Scene);
        var lobby = new Node("LobbyManager").Add(new LobbyManager());
        Stage.Scene.AddChild(lobby.Node);
        Tick();
        return lobby;
    }

    [Fact]
    public void SheGreetsAfterASecondThenAnswersAClickButNotASecondOneWhileBusy()
    {
        var main = StartLobby().Main!;
        var image = main.DealerCharacter!;
        var dealer = image.Character!;
        var bubble = image.VoiceRoot!;
        var said = new List<string>();
        dealer.OnPlayVoice += said.Add;
        var shows = 0;
        image.OnChatShow += () => shows++;

        // She starts out almost invisible and has reached full size by 0.8 seconds, still before
        // she speaks.
        Assert.InRange(image.RenderObject!.LocalScale.X, 0, 0.1f);
        Assert.False(bubble.Active);
        Pass(0.8f);
        Assert.Empty(said);
        Assert.Equal(1, image.RenderObject.LocalScale.X, 0.01f);

        // This makes 1.2 seconds since the lobby opened, just past the one-second mark for the
        // greeting.
        Pass(0.4f);
        Assert.Equal(["Welcome to the tables!"], said);
        Assert.True(bubble.Active);
        Assert.Equal(1, shows);
        Assert.Equal("Welcome to the tables!", image.VoiceRichText!.Text);

        Pass(4);
        Assert.False(bubble.Active);
        Assert.True(dealer.IsIdle);
        Assert.True(Audio.IsKnown(LobbyDealer.VoiceName("Welcome to the tables!")));

        main.DealerCharacterBtn!.Click();
        // The second click comes while she is busy with the first, so one new line and one more
        // bubble are expected, not two.
        main.DealerCharacterBtn.Click();
        Assert.Single(said, line => line != "Welcome to the tables!");
        Assert.False(dealer.IsIdle);
        Assert.True(bubble.Active);
        Assert.Equal(2, shows);
        Assert.False(dealer.Play(DezhouDealerCharacterAnimation.EVENT_HALL_CLICK));
    }

    /// <summary>
    /// The bubble's size follows its text, so lines of different length and script are tried,
    /// Chinese included.
    /// </summary>
    [Theory]
    [InlineData("Welcome to the tables!")]
    [InlineData("Careful, I'm shuffling!")]
    [InlineData("小心，我在洗牌呢！")]
    public void HerBubbleStaysBetweenTheBannersPageDotsAndThePrivateRooms(string line)
    {
        var main = StartLobby().Main!;
        // The page dots lie along the banner's bottom edge; the banner shows once it has a page.
        var banner = main.Node.Subtree(includeInactive: true).First(static node => node.Name == "Banner");
        banner.Active = true;
        // The wait has to be long enough for the greeting to open the bubble and short enough that
        // it has not closed yet.
        Pass(1.2f + 1);
        var image = main.DealerCharacter!;
        Assert.True(image.VoiceRoot!.Active);
        image.VoiceRichText!.Text = line;
        // The ticks let the layout settle around the new text before the bubble is measured.
        Tick(2);

        var bubble = image.VoiceRoot.WorldRect;
        var rooms = main.Node.Subtree().First(static node => node.Name == "PrivateRoom").WorldRect;
        // World Y grows upwards, so the top of the bubble must not rise above the banner's bottom
        // edge.
        Assert.True(bubble.YMax <= banner.WorldRect.Y, $"the bubble {bubble} covers the banner's page dots {banner.WorldRect}");
        Assert.False(bubble.Overlaps(rooms), $"the bubble {bubble} covers the private rooms {rooms}");
    }
}
