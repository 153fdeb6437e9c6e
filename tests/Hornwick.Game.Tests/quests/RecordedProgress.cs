using Hornwick.Engine.Core;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Tests.QuestTests;

/// <summary>A stand-in for the running quest that writes down what the level's reporters tell it.</summary>
public sealed class RecordedProgress : Component, IQuestProgress
{
    public List<string> Said { get; } = [];

    public void targetKilled(string targetName) => Said.Add("kill " + targetName);
    public void consumed(string targetName) => Said.Add("consumed " + targetName);
    public void StepDone() => Said.Add("step");
    public void CountObjects() => Said.Add("count");
    public void GameOver() => Said.Add("game over");
}
