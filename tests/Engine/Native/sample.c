#include <malloc.h>
#include <pthread.h>
#include <string.h>

int byte_count(const char *text) { return text ? (int)strlen(text) : -1; }

/* True only in a byte that a narrower boolean would lose. */
int negate(int flag) { return flag == 0 ? 0x100 : 0; }

char *echo(const char *text) { return text ? strdup(text) : NULL; }

long heap_in_use(void) { return (long)mallinfo2().uordblks; }

void fill(unsigned char *bytes, int count, int *written) { memset(bytes, 7, *written = count); }

static void *call(void *callback)
{
    ((void (*)(int))callback)(42);
    return NULL;
}

void call_from_thread(void (*callback)(int))
{
    pthread_t thread;
    pthread_create(&thread, NULL, call, (void *)callback);
    pthread_join(thread, NULL);
}
