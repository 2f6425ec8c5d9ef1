namespace Game.Room;

public sealed partial class ItemsChatAdapterView
{
    private static readonly string[] SampleItems = ["Rose", "Egg", "Kiss", "Beer", "Tomato", "Bomb"];

    /// <summary>The items a seat can throw at others, as the built-in catalogue names them.</summary>
    public static void SampleCatalogue() =>
        GlobalVariable.Props = [.. SampleItems.Select((name, i) => new PropEntity
        {
            Id = $"{i + 1}",
            Name = name,
            Type = nameof(PropType.InteractiveItem),
            GoodsList = [new GoodsEntity { PaymentPrice = 20 + 10 * (i % 3) }],
        })];

    /// <summary>The chat's item tab with two items thrown lately.</summary>
    [Sample("Game/Room/Prefabs/ChatDialog/Items")]
    internal static Node Sample()
    {
        Seats();
        ChatManager.Instance.SaveItemsLastUserInfo("3");
        ChatManager.Instance.SaveItemsLastUserInfo("1");
        var dialog = Templates.Instantiate(ChatDialog.Key, Scenes.Root)!.Get<ChatDialog>()!;
        dialog.Show();
        dialog.ShowTab(ChatManager.ChatType.Item);
        return dialog.Node;
    }

    /// <summary>The target list open for a rose, with the three other players of the table.</summary>
    [Sample("Game/Room/Prefabs/ChatDialog/Targets")]
    internal static Node Targets()
    {
        Seats();
        var dialog = Templates.Instantiate(ChatDialog.Key, Scenes.Root)!.Get<ChatDialog>()!;
        dialog.Show();
        dialog.ShowTab(ChatManager.ChatType.Item);
        dialog.After(0.1f, () => dialog.ItemsView!.ItemViews[0].Find("Button")!.Get<Engine.Widgets.Button>()!.OnClick.Invoke());
        return dialog.Node;
    }

    private static void Seats()
    {
        GlobalVariable.User = new UserEntity { Id = "10428", Nickname = "Mira" };
        RoomSamples.SeatGroup(("10428", "Mira"), ("20931", "Old Tom"), ("33017", "Jade"), ("40112", "Kofi Mensah-Bonsu the Third"));
        SampleCatalogue();
    }
}
