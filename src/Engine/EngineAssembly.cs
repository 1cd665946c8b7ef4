/*
 * Fills the FrameSteps slots with the steps of particles, input, physics, navigation, tweens and
 * widgets. The runtime runs the module initializer by itself, before other code in this assembly
 * is used, so nothing needs to call it.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Emberband.Engine.Collisions;
using Emberband.Engine.Core;
using Emberband.Engine.Inputs;
using Emberband.Engine.Navigation;
using Emberband.Engine.Particles;
using Emberband.Engine.Scene;
using Emberband.Engine.Tweens;
using Emberband.Engine.Widgets;

namespace Emberband.Engine;

public static class EngineAssembly
{
    public static Assembly Value => typeof(EngineAssembly).Assembly;

    /// <summary>Sets the layers above the scene into the world's frame, then notes how the statics begin.</summary>
    [ModuleInitializer]
    internal static void Start()
    {
        FrameSteps.Begin = ParticleEmitter.RestageDue;
        FrameSteps.ReadInput = Input.Step;
        FrameSteps.BeforeFixedStep = Physics.Settle;
        FrameSteps.AfterFixedStep = Physics.Step;
        FrameSteps.AfterFixedSteps = Physics.Glide;
        // One slot serves both, so the order is fixed here: agents step before tweens.
        FrameSteps.Move = () =>
        {
            NavAgent.StepAll();
            Tween.StepAll();
        };
        FrameSteps.LayOut = Canvas.LayOutAll;
        // Stays last, so that the slots above are already filled when the statics are noted.
        StaticState.Remember(Value);
    }
}
