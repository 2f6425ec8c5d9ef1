namespace Engine.Animation;

/// <summary>Adds authored tweens to a template, and plays them by id over a subtree, inactive nodes included.</summary>
public static class AuthoredTweens
{
    extension(Node node)
    {
        public Node WithTween(string id, Func<Node, Tween> make) => node.Add(new AuthoredTween { Id = id, Make = make }).Node;

        /// <summary>Adds a tween that plays whenever the node becomes active.</summary>
        public Node WithAutoTween(Func<Node, Tween> make) => node.Add(new AuthoredTween { Make = make, AutoPlay = true }).Node;

        public void RestartTweens(string id) => WithId(node, id).ForEach(tween => tween.Restart());

        public void CompleteTweens(string id) => WithId(node, id).ForEach(tween => tween.Complete());
    }

    private static List<AuthoredTween> WithId(Node node, string id) =>
        node.GetAllInChildren<AuthoredTween>(includeInactive: true).FindAll(tween => tween.Id == id);
}
