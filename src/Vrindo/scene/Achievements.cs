namespace Vrindo.Services;

/// <summary>The medals; the medal for finishing level n is value n − 1.</summary>
public enum Achievements
{
    ChickenSuperEggBreakerMedal = 0,
    EagleSuperEggBreakerMedal = 1,
    PhytonSuperEggBreakerMedal = 2,
    BambooSharkSuperEggBreakerMedal = 3,
    ComedoVaranusSuperEggBreakerMedal = 4,
    TurtleSuperEggBreakerMedal = 5,
    CrocodileSuperEggBreakerMedal = 6,
    OstrichSuperEggBreakerMedal = 7,
    TrexSuperEggBreakerMedal = 8,
    DragonSuperEggBreakerMedal = 9,
    AlienSuperEggBreakerMedal = 10,
    ArtificialSuperEggBreakerMedal = 11,
}
