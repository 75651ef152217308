namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>The cave arrows: back one cave after repeated deaths, forward again after a calm spell.</summary>
public sealed partial class Autoplayer
{
    /// <summary>Deaths in one cave within <see cref="DeathWindowSeconds"/> that send the player one cave back.</summary>
    public const int DeathsBeforeRetreat = 3;

    public const double DeathWindowSeconds = 15 * 60;

    /// <summary>Game time without a death after which the player tries the next cave again.</summary>
    public const double CalmSecondsBeforeAdvance = 20 * 60;

    private readonly Queue<double> _recentDeaths = new();
    private long _deathsSeen;
    private double _lastDeathOrMove;

    private void ChooseCave()
    {
        var now = Time.Clock.Time;
        if (BattleEngine.Deaths > _deathsSeen)
        {
            for (var i = _deathsSeen; i < BattleEngine.Deaths; i++)
            {
                _recentDeaths.Enqueue(now);
            }

            _deathsSeen = BattleEngine.Deaths;
            _lastDeathOrMove = now;
        }

        while (_recentDeaths.Count > 0 && now - _recentDeaths.Peek() > DeathWindowSeconds)
        {
            _recentDeaths.Dequeue();
        }

        if (_recentDeaths.Count >= DeathsBeforeRetreat && StageEngine.Cave > 1)
        {
            if (_tap.Tap(MainScreenNames.StageLeftArrowButton))
            {
                Report.CavesBack++;
                _recentDeaths.Clear();
                _lastDeathOrMove = now;
            }

            return;
        }

        if (StageEngine.Cave < StageEngine.MaxCave && now - _lastDeathOrMove >= CalmSecondsBeforeAdvance && _tap.Tap(MainScreenNames.StageRightArrowButton))
        {
            Report.CavesForward++;
            _recentDeaths.Clear();
            _lastDeathOrMove = now;
        }
    }
}
