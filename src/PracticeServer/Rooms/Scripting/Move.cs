/*
 * Pairs a protocol command with its payload and offers ready-made moves for three card games.
 * Hold'em gives each move a command of its own, while Teen Patti and Blackjack send most of theirs
 * under one command and tell them apart by an action type in the payload. Moves without a
 * parameter are single shared instances; those with one are built at each call.
 */
using Protocol.Holdem;
using Jack = Protocol.Blackjack;
using Patti = Protocol.TeenPatti;

namespace PracticeServer.Rooms;

/// <summary>A game command with its data, as a client sends it. Robots and time-outs play through the same door.</summary>
public sealed record Move(string Command, object? Data = null)
{
    /// <summary>
    /// The result is nullable, so the caller has to decide what missing data means.
    /// </summary>
    internal T? Read<T>() => StrictJson.Read<T>(Data);

    /// <summary>The moves of hold'em.</summary>
    public static class Holdem
    {
        public static Move Fold { get; } = new(DezhouPokerCmdType.DISCARD);
        public static Move Check { get; } = new(DezhouPokerCmdType.CHECK);
        public static Move Call { get; } = new(DezhouPokerCmdType.CALL);
        public static Move AllIn { get; } = new(DezhouPokerCmdType.ALL_IN);
        public static Move Show { get; } = new(DezhouPokerCmdType.SHOWDOWN);

        public static Move Raise(long chipsAdded) => new(DezhouPokerCmdType.RAISE, new RaisePara { RaiseAmount = chipsAdded });
    }

    /// <summary>The moves of Teen Patti.</summary>
    public static class TeenPatti
    {
        public static Move Fold { get; } = Action(Patti.ActionType.Discard);
        /// <summary>
        /// Goes out under WATCH instead of ACTION, so it can't be built by the helper below, though
        /// its payload still names the action type.
        /// </summary>
        public static Move See { get; } = new(TeenpattiCmdType.WATCH, new Patti.ActionPara { ActionType = Patti.ActionType.Watch });

        /// <summary>
        /// Bet(3) sends a BetPara whose BetAmount is 3, nested in the ActionPara.
        /// </summary>
        public static Move Bet(int rate = 1) => Action(Patti.ActionType.Bet, new Patti.BetPara { BetAmount = rate });

        /// <summary>A show or side show; without a seat, the server picks the opponent.</summary>
        public static Move Compare(int seat = 0) => Action(Patti.ActionType.Compare, new Patti.ComparePara { TargetPlayer = seat });

        public static Move Answer(bool agree) => Action(Patti.ActionType.CompareApprove, new Patti.CompareApprovePara { Agree = agree });

        /// <summary>
        /// The outer ActionPara names the action and its Data holds that action's own parameters,
        /// null for a fold.
        /// </summary>
        private static Move Action(Patti.ActionType type, object? data = null) =>
            new(TeenpattiCmdType.ACTION, new Patti.ActionPara { ActionType = type, Data = data });
    }

    /// <summary>The moves of Blackjack.</summary>
    public static class Blackjack
    {
        public static Move Hit { get; } = Action(Jack.ActionType.Hit);
        public static Move Stand { get; } = Action(Jack.ActionType.Stand);
        public static Move Double { get; } = Action(Jack.ActionType.Double);
        public static Move Split { get; } = Action(Jack.ActionType.Split);

        public static Move Insure(bool buy) => new(BlackjackCmdType.INSURE, new Jack.InsurePara { Buy = buy });

        private static Move Action(Jack.ActionType type) => new(BlackjackCmdType.GAMING, new Jack.ActionPara { ActionType = type });
    }
}
