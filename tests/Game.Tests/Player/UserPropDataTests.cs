/*
 * Drives the prop list component against a recording server and checks both what it sends and what
 * it keeps. Reading Data returns the held list at once and starts a load when one is due; the
 * reply then replaces the list, is written to the user's preferences and is announced by events.
 * Consume and SetUsed work on the held entries and post to the server. Most tests begin with Hold,
 * which finishes the first load, so that later request counts start from a known state.
 */
using Game.Net;
using Game.Player;

namespace Game.Tests.Player;

/// <summary>The cached prop list, using props up and choosing the one in use.</summary>
public sealed class UserPropDataTests : PropsTest
{
    [Fact]
    public void AFirstReadAnswersAtOnceAndManyReadsSendOneRequestWhoseReplyIsKeptAndAnnounced()
    {
        var refreshes = 0;
        EventBus.Subscribe<PropEvent>(e => refreshes += e.EventType == PropEventTypes.Refresh ? 1 : 0);
        Server.Reply = (200, """{"code":200,"data":[{"propId":"4042","amount":0,"expireTimestamp":99999999999,"isUse":true,"type":"HeadFrame"}]}""");

        // All ten reads come before the reply has landed, so each gives an empty list and together
        // they must cause one request.
        for (var i = 0; i < 10; i++)
            Assert.Empty(Props.Data);
        Await(() => Props.Data.Count == 1);
        // Longer than the two-second retry, so a needless second request or announcement would
        // show up in the counts below.
        Pass(3);

        Assert.Single(To(HttpManager.URI_USER_PROP));
        Assert.Equal(1, refreshes);
        Assert.Contains("\"propId\":\"4042\"", PrefsUtil.GetUserString(UserPropDataComponent.CacheKey), StringComparison.Ordinal);
    }

    [Fact]
    public void ARefusedLoadChangesNothingAndIsTriedAgainEveryTwoSeconds()
    {
        Hold(Entry("1", amount: 4));
        // The new server starts with an empty request record, so the counts 1, 2 and 3 are the
        // refused load and its two retries.
        Serve(200, """{"code":500,"msg":"busy"}""");
        var updates = 0;
        Props.OnUpdate += _ => updates++;

        Props.Refresh();
        Await(() => To(HttpManager.URI_USER_PROP).Count == 1);
        Pass(2.1f);
        Await(() => To(HttpManager.URI_USER_PROP).Count == 2);
        Pass(2.1f);
        Await(() => To(HttpManager.URI_USER_PROP).Count == 3);

        Assert.Equal(4, Assert.Single(Props.Data).Amount);
        Assert.Equal(0, updates);
    }

    [Fact]
    public void ASuccessWithoutDataHoldsAnEmptyListRatherThanNothing()
    {
        Hold(Entry("1", amount: 4));
        // A success code without a data field empties the list, unlike a refusal, which keeps the
        // old one.
        Server.Reply = (200, """{"code":200}""");
        Props.Refresh();
        Await(() => Props.Data.Count == 0);

        Assert.NotNull(GlobalVariable.UserProps);
        Assert.Equal("[]", PrefsUtil.GetUserString(UserPropDataComponent.CacheKey));
    }

    [Fact]
    public void ConsumeChargesCountedPropsOnlyAndPostsEveryUseThatIsNotOwnedByDefault()
    {
        // One counted prop, one that runs for another hour and one that has expired; prop 4 is not
        // held at all.
        Hold(Entry("1", amount: 2), Entry("2", expire: Now + 3600), Entry("3", amount: 0, expire: Now - 10));
        var consumes = () => To(HttpManager.URI_USER_PROP_CONSUME);

        // 4040 is owned by default, so using it succeeds although it is not in the list, and
        // nothing is posted.
        Assert.True(Props.Consume("4040", 5));
        Assert.False(Props.Consume("1", 3));
        Assert.False(Props.Consume("3", 1));
        Assert.False(Props.Consume("4", 1));
        Assert.False(Props.Consume("no-such-prop", 1));
        Pass(0.5f);
        Assert.Empty(consumes());

        Assert.True(Props.Consume("1", 2));
        // The amount drops from 2 to 0 without waiting for the reply, so the next use is refused
        // at once. The timed prop 2 accepts 7 uses and its amount stays 0.
        Assert.Equal(0, Props.Data[0].Amount);
        Assert.False(Props.Consume("1", 1));
        Assert.True(Props.Consume("2", 7));
        Assert.Equal(0, Props.Data[1].Amount);
        Await(() => consumes().Count == 2);

        // The bodies are cut before the language field and sorted, so the check depends neither on
        // the language nor on which request arrives first.
        Assert.Equal(["""{"propId":"1","amount":2""", """{"propId":"2","amount":7"""], consumes().Select(request => request.Body[..request.Body.IndexOf(",\"language", StringComparison.Ordinal)]).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void SetUsedMarksOnlyTheChosenPropOfItsKindAndTellsTheListeners()
    {
        Hold(Entry("4032", forever: true, inUse: true), Entry("4033", forever: true), Entry("4042", forever: true, inUse: true));
        var used = 0;
        EventBus.Subscribe<PropEvent>(e => used += e.EventType == PropEventTypes.Use ? 1 : 0);
        var agreed = false;
        Server.Reply = (200, """{"code":200}""");

        Props.SetUsed("4033", () => agreed = true);
        Await(() => agreed);

        // 4032 loses its mark to 4033 because both are card backs; 4042 is a head frame and keeps
        // its own.
        Assert.Equal([false, true, true], Props.Data.Select(entry => entry.IsUse));
        Assert.Equal(1, used);

        Server.Reply = (200, """{"code":400,"msg":"This prop has expired"}""");
        Props.SetUsed("4031", () => agreed = false);
        Await(() => Tips.Count > 0);
        Assert.Equal(["This prop has expired"], Tips);
        // A refusal shows the server's message and does not run the callback, which would have set
        // this to false.
        Assert.True(agreed);
        Assert.True(Props.Data[1].IsUse);
    }

    [Fact]
    public void ALogoutEndsTheComponentASecondLaterAndTheNextReadStartsAfresh()
    {
        Hold(Entry("1", amount: 4));
        var first = Props;
        SystemEvent.Trigger(SystemEventTypes.Logout);
        // At 0.5 s the old component still answers; at 1.2 s the one-second delay is over, and
        // reading Props makes a new one.
        Pass(0.5f);
        Assert.Same(first, Props);
        Pass(0.7f);

        Assert.False(first.IsAlive);
        Assert.NotSame(first, Props);
    }
}
