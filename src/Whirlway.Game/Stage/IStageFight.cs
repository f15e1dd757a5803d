namespace Whirlway.Game.Stage;

/// <summary>A boss or defence fight, which takes the place of the main stage's waves until it is over.</summary>
public interface IStageFight
{
    /// <summary>The strength of the monsters in a defence fight; null in a boss fight.</summary>
    DefenceStrength? Defence { get; }

    /// <summary>The background set that the fight is shown in, from 1.</summary>
    int Background { get; }

    /// <summary>The spawn line is reached: the boss or the wave comes in.</summary>
    void OnSpawnLine();

    /// <summary>The player has stopped and begins to throw.</summary>
    void OnStopLine()
    {
    }

    /// <summary>The last monster of the stage's <see cref="Wave"/> has fallen.</summary>
    void OnWaveCleared()
    {
    }

    /// <summary>Won and paid, with its result still to come.</summary>
    bool IsWon => false;

    void OnPlayerFell();

    /// <summary>The fight has been left, won or not, and the screen begins to darken.</summary>
    void OnLeft()
    {
    }

    /// <summary>The fight is over, however it ended, and the screen is dark: take away everything that is not pooled.</summary>
    void TearDown()
    {
    }
}
