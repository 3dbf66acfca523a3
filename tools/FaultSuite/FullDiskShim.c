/* Preloaded into the game when no small file system can be mounted: every write to a file under
   $FAULTSUITE_FULL_UNDER fails with ENOSPC, as on a full disk; everything else is written as usual. */
#define _GNU_SOURCE
#include <dlfcn.h>
#include <errno.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/types.h>
#include <sys/uio.h>
#include <unistd.h>

static int is_full(int fd)
{
    const char *under = getenv("FAULTSUITE_FULL_UNDER");
    if (under == NULL || *under == '\0') return 0;
    char link[64], path[4096];
    snprintf(link, sizeof link, "/proc/self/fd/%d", fd);
    ssize_t n = readlink(link, path, sizeof path - 1);
    if (n < 0) return 0;
    path[n] = '\0';
    return strncmp(path, under, strlen(under)) == 0;
}

#define FULL() do { errno = ENOSPC; return -1; } while (0)

typedef ssize_t (*write_fn)(int, const void *, size_t);
typedef ssize_t (*pwrite_fn)(int, const void *, size_t, off_t);
typedef ssize_t (*writev_fn)(int, const struct iovec *, int);
typedef ssize_t (*pwritev_fn)(int, const struct iovec *, int, off_t);

ssize_t write(int fd, const void *buf, size_t count)
{
    static write_fn real;
    if (!real) real = (write_fn)dlsym(RTLD_NEXT, "write");
    if (count > 0 && is_full(fd)) FULL();
    return real(fd, buf, count);
}

ssize_t pwrite(int fd, const void *buf, size_t count, off_t offset)
{
    static pwrite_fn real;
    if (!real) real = (pwrite_fn)dlsym(RTLD_NEXT, "pwrite");
    if (count > 0 && is_full(fd)) FULL();
    return real(fd, buf, count, offset);
}

ssize_t pwrite64(int fd, const void *buf, size_t count, off_t offset)
{
    static pwrite_fn real;
    if (!real) real = (pwrite_fn)dlsym(RTLD_NEXT, "pwrite64");
    if (count > 0 && is_full(fd)) FULL();
    return real(fd, buf, count, offset);
}

ssize_t writev(int fd, const struct iovec *iov, int iovcnt)
{
    static writev_fn real;
    if (!real) real = (writev_fn)dlsym(RTLD_NEXT, "writev");
    if (iovcnt > 0 && is_full(fd)) FULL();
    return real(fd, iov, iovcnt);
}

ssize_t pwritev(int fd, const struct iovec *iov, int iovcnt, off_t offset)
{
    static pwritev_fn real;
    if (!real) real = (pwritev_fn)dlsym(RTLD_NEXT, "pwritev");
    if (iovcnt > 0 && is_full(fd)) FULL();
    return real(fd, iov, iovcnt, offset);
}
