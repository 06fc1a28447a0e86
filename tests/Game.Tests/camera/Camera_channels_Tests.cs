/*
 * Checks that the camera rig listens to the static channels of the level controller and the menu,
 * and that it lets go of them. ChannelAudit reports each channel with its number of handlers, and
 * Raise fires a channel from outside its owner.
 */
using System.Numerics;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests;

[Collection(InputMainCollection.Name)]
public sealed class Camera_channels_Tests : IDisposable
{
    private readonly Camera_Rig_Host h = new();

    public void Dispose() => h.Dispose();

    private static readonly string[] Joined =
    {
        "Dioram_controller.e_Point_pieces", "Dioram_controller.e_New_camera_zoom", "Dioram_controller.e_Start_camera_multiply_setting",
        "Dioram_controller.e_Level_complite", "Camera_Controller_Find.e_Level_complite_slerp_to_momental", "Menu_Events.e_End_level_alpha_front_full",
    };

    // Raises an owner's private channel as its owner would.
    private static void Raise(string channel, params object[] args)
    {
        // Single fails on a missing or doubled name, and a channel without handlers has a null
        // value, so a wrong name or an unjoined rig fails here.
        var d = ChannelAudit.Channels().Single(c => c.Name == channel).Value;
        Assert.NotNull(d);
        d!.DynamicInvoke(args);
    }

    [Fact]
    public void The_rig_joins_its_channels_once_while_enabled_and_leaves_them_with_the_scene()
    {
        Assert.All(Joined, name => Assert.Contains($"{name} (1)", ChannelAudit.NonEmpty()));

        // Switching off and on again must leave one handler: two would make the camera react
        // twice.
        h.Rig.Root.SetActive(false);
        h.Rig.Root.SetActive(true);
        Assert.All(Joined, name => Assert.Contains($"{name} (1)", ChannelAudit.NonEmpty()));

        h.Test.Load("Empty", _ => { });
        Assert.Empty(ChannelAudit.NonEmpty());
    }

    [Fact]
    public void The_level_controllers_channels_reach_the_camera()
    {
        var centre = new Vector3(4, 2, 8);
        // The multiplier has to be chosen before the zoom channel is raised, because that is when
        // it is put into use.
        Raise("Dioram_controller.e_Start_camera_multiply_setting", 4);
        Raise("Dioram_controller.e_Point_pieces", centre, true);
        Raise("Dioram_controller.e_New_camera_zoom", true);
        Raise("Dioram_controller.e_Level_complite", true);

        Assert.Equal(centre, h.Rig.Root.Transform.Position);
        Assert.Equal(CameraRigBuilder.EndMultiplierFourPieces, h.Controller.multiply_distance_z_camera);
        Assert.False(h.Rig.RightView.IsActiveAndEnabled);
    }
}
