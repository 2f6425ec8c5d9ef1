using Engine.Graphics;
using Engine.Localization;
using Game.Lobby;

namespace Game.Tests.Lobby;

public sealed class LocalizedTextTests : LobbyTest
{
    [Fact]
    public void APlaceBelowThePodiumIsFilledIntoTheTranslatedTemplateAndFollowsTheLanguage()
    {
        var dialog = UIUtil.CreateDialog<TournamentResultDialog>(TournamentResultDialog.Key)!;
        dialog.Show(Game("701", "{}"), 5, 0, tournamentEnd: true);
        Tick();
        Assert.Equal("No. 5", dialog.RankingOtherTxt!.Text);

        Assert.True(Localizer.Current.Select("zh-Hans"));
        Assert.Equal("第 5 名", dialog.RankingOtherTxt.Text);
        Assert.Equal("第 6 名", dialog.RankingOtherTxt.Node.Get<LocalizedText>()!.GetString(6));
    }

    [Fact]
    public void AnUnboundTextKeepsWhatItSays()
    {
        var node = new Node("Plain");
        var label = node.Add(new Label { Text = "As written" });
        var text = node.Add(new LocalizedText());
        Stage.Scene.AddChild(node);
        Tick();
        text.Format(3);
        Assert.Equal(("As written", ""), (label.Text, text.GetString(3)));
    }
}
