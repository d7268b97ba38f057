namespace Velmo.Game;

/// <summary>Supper after the first day of lessons, Vorarur in the temple's arm band with his mask pushed up.</summary>
public sealed class CUT_TMP_MealAtTemple2 : TempleMeal;
