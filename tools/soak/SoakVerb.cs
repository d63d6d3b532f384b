/*
 * Declares the options of a random-play soak and hands their parsed values to a new SoakScript,
 * whose result becomes the exit code: 0 for true, 1 for false.
 */
using System.CommandLine;
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>The verb <c>soak</c>.</summary>
internal sealed class SoakVerb : IVerb
{
    public Command Describe()
    {
        // The default of 5 lies below SoakScript's MinutesToReachAll of 10, so a plain run can
        // fail on growth but not on things left unreached.
        var minutes = new Option<float>("--minutes")
        {
            Description = "How long to play, in game time.",
            DefaultValueFactory = _ => 5f,
        };
        var seed = new Option<long>("--seed") { DefaultValueFactory = _ => 1 };
        var scene = new Option<string>("--scene")
        {
            Description = "The scene to begin in; by default the first launch's boot.",
            DefaultValueFactory = _ => BootScene.SceneName,
        };
        // Left out, this yields null, and SoakScript then opens no writer and traces nothing.
        var trace = new Option<string?>("--trace")
        {
            Description = "A file for the state of every frame, to compare two runs by.",
        };
        var command = new Command("soak", "Plays at random, and watches for errors and growth.")
        {
            minutes,
            seed,
            scene,
            trace,
        };
        command.SetAction(arguments =>
            new SoakScript().Run(
                arguments.GetValue(minutes),
                arguments.GetValue(seed),
                arguments.GetValue(scene)!,
                arguments.GetValue(trace)
            )
                ? 0
                : 1
        );
        return command;
    }
}
