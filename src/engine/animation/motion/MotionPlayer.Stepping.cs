/*
 * Advances the player's layers once a frame, from the lowest up, and poses the bones only when all
 * layers are done. Hooks run in between and may switch the body off, so IsRunning is tested again
 * after them. Layers and the parameter methods go through Prepare, which binds the bones once and
 * starts the player afresh when the owner's deactivation count has changed.
 */
namespace Kavo.Engine;

public sealed partial class MotionPlayer
{
    private LayerPlayback[]? layers;
    private Transform?[] bones = [];
    private BonePose[] rest = [];
    private BonePose[] pose = [];
    private int deactivations = -1;
    private int deactivationsWhenEnabled = -1;

    private LayerPlayback[] Layers => Prepare();

    internal override bool Animate()
    {
        if (!IsRunning)
            return false;

        LayerPlayback[] playing = Layers;
        bool silenced = false;
        for (int i = 0; i < playing.Length; i++)
        {
            playing[i].Advance(silenced);
            Announce(i);

            // Any hook may switch the body off or start another state, which must be entered before it plays.
            if (IsRunning && !playing[i].IsAnnouncementDue)
                RunHooks(i, playing[i].State, static (hook, player, layer) => hook.WhilePlaying(player, player.ProgressOn(layer)));
            if (!IsRunning)
                return false;

            TakeOpenTransition(i);
            Announce(i);
            // Read after the transition, so a whole-body state entered just now already silences
            // the layers above in this frame.
            silenced |= playing[i].State.WholeBody;
        }

        PoseBones(playing);
        return true;
    }

    /// <summary>Binds the bones before anything is hung on them that could have a part of the same name.</summary>
    protected override void WhenCreated() => Prepare();

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // An unchanged count means that only the component was disabled; that time still counts,
        // and the next Advance catches up with it.
        if (deactivationsWhenEnabled == Owner.Deactivations)
            return;

        deactivationsWhenEnabled = Owner.Deactivations;
        foreach (LayerPlayback layer in Layers)
            layer.SkipIdleTime();
    }

    protected override void WhenDisabled()
    {
        // With the object still active the layers keep their states, so the hooks are not told
        // that they were left.
        if (Owner.IsActiveOnStage)
            return;

        for (int i = 0; i < layers!.Length; i++)
            Leave(i);
    }

    private LayerPlayback[] Prepare()
    {
        layers ??= Bind();
        if (deactivations == Owner.Deactivations)
            return layers;

        // Noted before the reset, so a parameter set on a body that is switched off survives until
        // it is next enabled.
        deactivations = Owner.Deactivations;
        parameters.Clear();
        foreach (MotionParameter parameter in Graph.Parameters)
            parameters[parameter.Name] = parameter.Value;
        foreach (LayerPlayback layer in layers)
            layer.Rewind();
        return layers;
    }

    private LayerPlayback[] Bind()
    {
        bones = [.. Graph.Channels.Bones.Select(bone => Transform.FindNamed(bone.Name))];
        // A bone that was not found keeps an empty entry, because the indices must match those of
        // Channels.Bones.
        rest = [.. bones.Select(bone => bone is null ? default : BonePose.Of(bone))];
        pose = new BonePose[bones.Length];
        return [.. Graph.Layers.Select(layer => new LayerPlayback(layer, Graph.Channels, bones, Transform, PaceOf))];
    }

    private void PoseBones(LayerPlayback[] playing)
    {
        // Starting from rest each frame returns a bone to its rest pose once no layer moves it.
        rest.CopyTo(pose, 0);
        foreach (LayerPlayback layer in playing)
            layer.Apply(pose);

        // A bone that is already in place is left alone, so that a door at rest doesn't keep moving its collider.
        MotionChannels.Bone[] channels = Graph.Channels.Bones;
        for (int i = 0; i < bones.Length; i++)
        {
            if (bones[i] is not { } bone)
                continue;
            if (channels[i].IsMoved && bone.LocalPosition != pose[i].Position)
                bone.LocalPosition = pose[i].Position;
            if (channels[i].IsTurned && bone.LocalRotation != pose[i].Rotation)
                bone.LocalRotation = pose[i].Rotation;
            if (channels[i].IsScaled && bone.LocalScale != pose[i].Scale)
                bone.LocalScale = pose[i].Scale;
        }
    }

    private void TakeOpenTransition(int layer)
    {
        LayerPlayback playing = Layers[layer];
        foreach (MotionTransition transition in playing.State.Transitions)
        {
            // Progress goes on rising over the passes: with AfterProgress 0.9, a loop at 2.3 is
            // open at once, not only late in each pass.
            if (playing.Progress < transition.AfterProgress || !AllHold(transition.Conditions))
                continue;

            foreach (MotionCondition condition in transition.Conditions)
            {
                // Triggers are used up only here, after all conditions held, so a transition that
                // stays shut leaves them raised.
                if (condition.Test == MotionTest.Triggered)
                    Set(condition.Parameter, false);
            }
            if (Find(transition.To, layer) is { } next)
                playing.Enter(next, transition.KeepsPhase ? Maths.Wrap(playing.Progress, 1) : 0, transition.Seconds);
            return;
        }
    }

    private bool AllHold(MotionCondition[] conditions)
    {
        foreach (MotionCondition condition in conditions)
        {
            if (!condition.HoldsFor(GetFloat(condition.Parameter)))
                return false;
        }
        return true;
    }

    /// <summary>Tells the hooks of a change of state. One that a hook makes on entering is told of by the next call.</summary>
    private void Announce(int layer)
    {
        LayerPlayback playing = Layers[layer];
        if (!playing.IsAnnouncementDue || !IsRunning)
            return;

        Leave(layer);
        if (!IsRunning)
            return;

        (playing.Announced, playing.IsAnnouncementDue) = (playing.State, false);
        RunHooks(layer, playing.State, static (hook, player, _) => hook.WhenEntered(player));
    }

    private void Leave(int layer)
    {
        // Reads the field, since the Layers property could rewind the player while it is being
        // switched off.
        if (layers![layer].Announced is not { } left)
            return;

        // Cleared before the hooks run, so that a nested call doesn't tell them twice of the same
        // leaving.
        layers[layer].Announced = null;
        RunHooks(layer, left, static (hook, player, _) => hook.WhenLeft(player));
    }

    private void RunHooks(int layer, MotionState state, Action<MotionHook, MotionPlayer, int> call)
    {
        foreach (Component component in Owner.ComponentSpan)
        {
            if (component is MotionHook hook && hook.Watches(layer, state))
                call(hook, this, layer);
        }
    }
}
