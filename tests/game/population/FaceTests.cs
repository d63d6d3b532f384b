/*
 * Advances a face by hand and checks that an expression's weight moves by 100 per second, up while
 * expressions are in use and down once they are not, stopping at 0.
 */
namespace Brightmoor.Game.Tests;

public sealed class FaceTests
{
    [Fact]
    public void AnExpressionTakesASecondToComeAndToGo()
    {
        var face = new PedestrianFace { UseExpression = true };
        face.SwitchExpression(PedestrianFace.Expression.Smile);
        face.Advance(0.5f);
        Assert.Equal((0f, 50f, 0f), face.ExpressionWeights);
        face.Advance(0.5f);
        face.UseExpression = false;
        face.Advance(0.25f);
        Assert.Equal((0f, 75f, 0f), face.ExpressionWeights);
        face.Advance(1f);
        Assert.Equal((0f, 0f, 0f), face.ExpressionWeights);
    }
}
