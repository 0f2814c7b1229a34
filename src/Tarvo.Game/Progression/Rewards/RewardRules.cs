using Korvane.Rewards;

namespace Tarvo.Progression;

/// <summary>The authored reward rules: the progress box's prize, and what the chests hold.</summary>
/// <param name="Prize">Gives a skin as long as any is not owned.</param>
/// <param name="Skin">The chest room's best reward: a skin, or soft currency once its skins are owned.</param>
public sealed record RewardRules(
    RewardRule Prize,
    RewardRule Key,
    RewardRule Skin,
    RewardRule Soft1,
    RewardRule Soft2,
    RewardRule Soft3,
    RewardRule HourEnergy)
{
    public static RewardRules Load(SkinCatalogue skins)
    {
        var file = Content.Load<RewardsFile>(RewardsFile.Path);
        file.RequireGroupsOf(skins);
        return file.Build();
    }
}
