using Game.Room;

namespace Game.Games.Blackjack;

public sealed partial class BlackjackRoomHandler
{
    /// <summary>A seat's countdown, ticking its last seconds for the own player.</summary>
    private void StartCountdown(PlayerView seat, long seconds, SeatCountdown.Phase phase, SeatCountdown? shared = null)
    {
        seat.StartTurn(seconds);
        if (seat.Timer is not { } timer)
            return;
        var warning = shared ?? new SeatCountdown(this, phase, seat, seconds);
        timer.OnUpdate = warning.Tick;
    }

    /// <summary>
    /// Warns the own player of the last five seconds of a countdown that concerns them, with a tick each second; the betting
    /// countdown also keeps the seconds left for players who sit down later.
    /// </summary>
    private sealed class SeatCountdown(BlackjackRoomHandler handler, SeatCountdown.Phase phase, PlayerView seat, float start)
    {
        private const float WarnFrom = 5;
        private float _lastTick = start;

        public enum Phase { Betting, Insurance, Turn }

        public void Tick(float left)
        {
            if (phase == Phase.Betting)
                handler._leftPrepareTime = (long)left;
            var concerns = phase switch
            {
                Phase.Betting => handler.InSeat,
                Phase.Insurance => true,
                _ => handler.IsOwn(seat.PlayerId),
            };
            if (!concerns || left > WarnFrom || _lastTick - left < 1)
                return;
            if (_lastTick > WarnFrom)
                VibrateUtil.Vibrate();
            _lastTick = left;
            Audio.Play("Dezhou_CountDown");
        }
    }
}
