using Velmo.Game;

namespace Velmo.Tests.Game;

public class HeelTests
{
    /// <summary>
    /// The master faces left, so the dog's place is a little to his right. In the middle of the scene that place is in
    /// view; at its right end, where the view stops, it would put the dog's tail past the view's edge, so he stops
    /// nearer his master, his tail just inside.
    /// </summary>
    [Theory]
    [InlineData(10f, 11.8f)]
    [InlineData(25f, 18 + 5 * 16 / 9f - 1.3f)]
    public void The_dog_stops_behind_his_master_and_inside_the_view(float master, float dog)
    {
        Handler_NPC leo = null!;
        var stage = new Stage(more: s =>
        {
            leo = Stage.Actor(s, "leo", 0);
            s.Add("followers").Add(new Handler_Heel { dog = leo });
        });
        var body = stage.Player.trans;
        body.Position = body.Position with { X = master };
        body.Face(true);
        stage.Run(4);
        Assert.Equal(dog, leo.trans.Position.X, 3);
        Assert.True(stage.View.WorldToView(new(dog + 1.3f, 0)).X <= 1920.01f);
    }
}
