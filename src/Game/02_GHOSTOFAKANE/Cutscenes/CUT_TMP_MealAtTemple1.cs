namespace Velmo.Game;

/// <summary>The first night's supper, the night Vorarur stays.</summary>
public sealed class CUT_TMP_MealAtTemple1 : TempleMeal;
