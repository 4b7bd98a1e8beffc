/*
 * Finds the car in view, the player's own or the visited friend's, and announces a copy of it.
 * SetCurrentCar starts the routine; it ends at once until the garage is ready and the own car list
 * is known, and waits frame by frame for a friend's list.
 */
using System.Collections;

public partial class Player
{
    private IEnumerator CurrentCarRoutine()
    {
        if (!ready || data?.userInfo?.cars is null)
        {
            yield break;
        }

        DC_UserInfo own = data.userInfo;
        if (curFriend is not { } friend)
        {
            if (own.cars!.Count == 0)
            {
                GameEventDispatcher.GameEvent(ClientEvent.UserCarsWindowHide);
                GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.CarShop]);
                GameEventDispatcher.GameEvent(ClientEvent.CarShopCarsListUpdate);
                GameEventDispatcher.GameEvent(ClientEvent.CarShopLockButtons);
                yield break;
            }

            Announce(own.cars.Find(c => c.id == own.currentCarID));
            yield break;
        }

        // the friend's profile is asked for elsewhere; wait for it and its cars
        while (friend.userInfo?.cars is null)
        {
            // The visit ended or moved to another friend, so waiting on would announce a car no
            // longer in view.
            if (!ReferenceEquals(curFriend, friend))
            {
                yield break;
            }

            yield return null;
        }

        DC_UserInfo theirs = friend.userInfo;
        Announce(theirs.cars.Find(c => c.id == theirs.currentCarID));
    }

    private void Announce(DC_CarData? car)
    {
        // When currentCarID matches no car, nothing is announced and currentCar keeps its earlier
        // value.
        if (car is null)
        {
            return;
        }

        currentCar = car.Clone();
        GameEventDispatcher.GameEvent(ClientEvent.CarCurrentUpdated, [currentCar]);
    }
}
