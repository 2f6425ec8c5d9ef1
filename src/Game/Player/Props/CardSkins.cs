namespace Game.Player;

/// <summary>Puts the card back that a table shows on a card: the home-game host's, else the signed-in player's choice.</summary>
public static class CardSkins
{
    /// <summary>Adds to the card's back the room-host source, then the signed-in player's, then <typeparamref name="T"/> to show it.</summary>
    public static T Dress<T>(Node back) where T : SkinComponent, new()
    {
        back.Add(new RoomHostPlayerSkinSourceComponent());
        back.Add(new LoginUserSkinSourceComponent());
        var skin = back.Add(new T());
        skin.UpdatePropType(PropType.Card);
        return skin;
    }
}
